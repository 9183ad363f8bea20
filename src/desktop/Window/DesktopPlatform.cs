/*
 * Carries out the engine's desktop requests through SDL, for the one window it is given. Most
 * calls pass straight through. Text input converts world units to window coordinates first, and
 * each cursor shape is kept once made.
 */
namespace Tovrel.Desktop;

internal sealed unsafe class DesktopPlatform(GameWindow window) : IPlatform
{
    /// <summary>
    /// Pointers cannot be type arguments, so the cursors are held as nint and cast back on use.
    /// </summary>
    private readonly Dictionary<PointerCursor, nint> cursors = [];

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public string SystemLanguage
    {
        get
        {
            var locales = SDL_GetPreferredLocales(null);
            var first = locales == null ? null : locales[0];
            // With no locale to read, the tag is "en". A locale without a country first gives
            // "de-", which the trim turns into "de".
            string tag = first == null ? "en" : $"{PtrToStringUTF8(first->language)}-{PtrToStringUTF8(first->country)}".TrimEnd('-');
            // The language and country strings lie in this same allocation, so the tag has to be
            // built before it is freed.
            SDL_free(locales);
            return tag;
        }
    }

    public void StartTextInput(SKRect field)
    {
        // SDL wants window coordinates, hence the division by density. The corner is a position
        // and goes through ToPixels; the size needs only the scale. At scale 3 and density 2, a
        // field 100 units wide becomes 150.
        var corner = Screen.ToPixels(new(field.Left, field.Top)) / window.Density;
        var size = new Vector2(field.Width, field.Height) * Screen.Scale / window.Density;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    public void StopTextInput()
    {
        SDL_ClearComposition(window.Handle);
        SDL_StopTextInput(window.Handle);
    }

    public void SetCursor(PointerCursor cursor)
    {
        if (!cursors.TryGetValue(cursor, out nint made))
        {
            cursors[cursor] = made = (nint)SDL_CreateSystemCursor(cursor switch
            {
                PointerCursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                PointerCursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)made);
    }

    public void SetFullScreen(bool on) => SDL_SetWindowFullscreen(window.Handle, on);

    public void ResizeWindow(int width, int height) => SDL_SetWindowSize(window.Handle, width, height);

    public void ReturnFreeMemory() => NativeHeap.ReturnFreePages();

    public bool OpenLink(string address)
    {
        if (SDL_OpenURL(address))
            return true;

        Log.Warning($"The link cannot be opened: {SDL_GetError()}");
        return false;
    }
}
