namespace Tovrel.Requests;

/// <summary>What the request layer asks of the application root: notices, and the ways out that its failure frames offer.</summary>
public interface IRequestHost
{
    /// <summary>Whether the next login is a join.</summary>
    bool SignUpProcessing { set; }

    void Display_Notice(string text);

    void Display_Nickname(string nickname);

    void UpdateApp();

    void Btn_Quit();

    void Btn_Lobby();

    void Btn_Intro();

    void Do_Login();

    void DeleteCloudAuth(Action done);
}
