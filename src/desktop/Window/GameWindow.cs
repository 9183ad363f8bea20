namespace Tovrel.Desktop;

/// <summary>The native window, with a canvas on its OpenGL frame buffer.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    /// <summary>For what the library keeps in case it is wanted again. Pictures in use are kept whatever their size.</summary>
    private const long TextureBudget = 16L << 20;

    /// <summary>A hint of the library's that its bindings do not name.</summary>
    private const string X11InputExtension = "SDL_VIDEO_X11_XINPUT2";

    private readonly SDL_GLContextState* gl;
    private readonly GRContext graphics;
    private SKSurface? surface;

    public GameWindow(WindowOptions options)
    {
        StartVideo(options);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }

        var size = FirstSize(options);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow("Tovrel Slots", size.Width, size.Height, flags);
        gl = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (gl == null)
            throw new LaunchException($"Tovrel Slots cannot open an OpenGL window: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, 640, 360);
        SDL_GL_SetSwapInterval(options.VSync ? 1 : 0);

        // On X11 the loader answers for any name, even of a library that is not there, and calling such an answer ends the process.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        graphics = (functions == null ? null : GRContext.CreateGl(functions))
            ?? throw new LaunchException("Tovrel Slots needs a newer OpenGL driver.");
        graphics.SetResourceCacheLimit(TextureBudget);
    }

    public SDL_Window* Handle { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Pixels to one unit of the window system's coordinates.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public TimeSpan RefreshPeriod
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return TimeSpan.FromSeconds(1 / (mode != null && mode->refresh_rate >= 30 ? mode->refresh_rate : 60));
        }
    }

    private SKSizeI SurfaceSize { get; set; }

    /// <summary>The canvas for the next frame, at the size the window has now.</summary>
    public SKCanvas BeginFrame(SKSizeI size)
    {
        if (surface == null || size != SurfaceSize)
        {
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            (surface, SurfaceSize) = (SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        }

        return surface.Canvas;
    }

    public void Present()
    {
        graphics.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    public void SetIcon(byte[] png)
    {
        var layout = SKBitmap.DecodeBounds(png).WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(png, layout);
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var icon = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Dispose()
    {
        surface?.Dispose();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo(WindowOptions options)
    {
        if (options.VirtualDisplay is { } display)
        {
            SDL_setenv_unsafe("DISPLAY", display, 1);
            SDL_setenv_unsafe("LIBGL_ALWAYS_SOFTWARE", "1", 1);
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // The window's class and application id, by which taskbars name and group it; they would otherwise take the host's name.
        SDL_SetHint(SDL_HINT_APP_ID, "Tovrel Slots");
        SDL_SetHint(SDL_HINT_APP_NAME, "Tovrel Slots");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With XInput2 on X11, where a window manager takes each press first to raise the window, a press and release with no time
        // between them, as a tap often comes, reach the game twice over: a box ticked and cleared on one click. The core events
        // bring all the game takes: buttons, wheel and motion, and the server turns a touch screen's taps into the pointer's.
        SDL_SetHint(X11InputExtension, "0");

        // With no display the library falls back on a window that nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("Tovrel Slots needs a display, and found none.");
    }

    /// <summary>The asked size, enlarged as the desktop enlarges its text, and kept within the desktop.</summary>
    private static SKSizeI FirstSize(WindowOptions options)
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min((float)room.w / options.Width, (float)room.h / options.Height));
        return new((int)MathF.Round(options.Width * scale), (int)MathF.Round(options.Height * scale));
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
