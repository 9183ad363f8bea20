namespace Tovrel.Frame;

/// <summary>What a machine's host asks of the lobby that it joins. Without one the machine plays alone, offline.</summary>
public interface IMachineLobby
{
    /// <summary>Whether the machine is played for practice: offline, with the practice gold.</summary>
    bool IsPractice { get; }

    /// <summary>Gives the host the session's player record and scenario flag, and puts the lobby in the machine's state.</summary>
    void Connect(SharedManager host);

    /// <summary>Shows the level that the experience reaches.</summary>
    void Set_Exp(long exp);

    /// <summary>Tells the player of the gold that a series left open paid when the machine's rule was asked for.</summary>
    void TellPlayedOut();
}
