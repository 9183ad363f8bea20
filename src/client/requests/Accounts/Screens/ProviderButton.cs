/*
 * Draws a provider's button, with a colour and badge that are fixed in the constructor and a
 * caption that follows the menu's mode. BaseAuth creates it and calls ShowMode from ChangeButton,
 * which the menu runs on opening and on each change of mode.
 */
namespace Tovrel.Requests;

/// <summary>A provider's button on the sign-in menu, named after the provider.</summary>
public sealed class ProviderButton : Button
{
    private readonly AuthProvider provider;
    private readonly Label caption;

    public ProviderButton(AuthProvider provider)
    {
        this.provider = provider;
        Name = provider.ToString();
        Size = new(460, 72);
        // A provider that is not listed, such as Apple, gets the grey button and, from Badge, the
        // guest picture.
        var colour = provider switch
        {
            AuthProvider.Anonymous => ButtonColour.Green,
            AuthProvider.Password => ButtonColour.Purple,
            AuthProvider.Facebook => ButtonColour.Blue,
            AuthProvider.Google => ButtonColour.Red,
            _ => ButtonColour.Grey,
        };
        Add(new Picture(colour.Picture("button")) { Stretch = Axes.Both });
        Add(new Picture(Badge(provider)) { Size = new(78), Anchor = At.Left, Position = new(34, -1) });
        caption = Add((Theme.Heading with { FontSize = 28, Outline = new(colour.Edge(), 2) }).Label("", 26, -3, 340));
    }

    public static string Badge(AuthProvider provider) => provider switch
    {
        AuthProvider.Password => "accounts/badge_mail",
        AuthProvider.Google => "accounts/badge_key",
        AuthProvider.Facebook => "accounts/badge_friends",
        _ => "accounts/badge_guest",
    };

    /// <summary>
    /// The guest caption is the same in both modes; a provider without a text of its own has its
    /// name put into {0}.
    /// </summary>
    public void ShowMode(bool login) => caption.Localise(() => provider switch
    {
        AuthProvider.Anonymous => KData.GetTranslation("SIGNIN/Guest"),
        AuthProvider.Password => KData.GetTranslation(login ? "SIGNIN/InWithEmail" : "SIGNIN/UpWithEmail"),
        _ => KData.GetTranslation(login ? "SIGNIN/InWith{0}" : "SIGNIN/UpWith{0}", provider),
    });
}
