using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Whether a window with an OpenGL 3.3 context can be opened, asked of the display server before the window
/// library tries: that library crashes the process when its window or context cannot be made (no X display,
/// an old driver), so the host checks first and reports a clear reason instead. Linux asks X11/GLX; elsewhere
/// the answer is assumed yes.
/// </summary>
internal static unsafe class GraphicsProbe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XDefaultScreen(IntPtr display);
    [DllImport(X11)] private static extern int XSync(IntPtr display, int discard);
    [DllImport(X11)] private static extern int XFree(IntPtr data);
    [DllImport(X11)] private static extern IntPtr XSetErrorHandler(IntPtr handler);
    [DllImport(Gl)] private static extern IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);
    [DllImport(Gl)] private static extern IntPtr glXGetProcAddressARB(byte* name);
    [DllImport(Gl)] private static extern void glXDestroyContext(IntPtr display, IntPtr context);
    [DllImport(Gl)] private static extern int glXMakeContextCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);
    [DllImport(Gl)] private static extern byte* glGetString(uint name);
    [DllImport(Gl)] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    private static int _xErrors;
    private static IntPtr _held;

    private const uint GlRenderer = 0x1F01;

    /// <param name="Renderer">The OpenGL renderer's name as the driver gives it, or "" when it could not be asked.</param>
    public readonly record struct Result(bool CanOpen, bool Multisampling, string Reason, string Renderer = "");

    /// <summary>
    /// Renderers that draw on the CPU. Their cost grows with every sample and texel read: four samples a pixel
    /// cost a fight scene a quarter of its frame rate, so the window goes without multisampling and
    /// trilinear filtering there.
    /// </summary>
    public static bool IsSoftwareRenderer(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);

    private static Task<Result>? _early;
    private static bool _earlyWant;

    /// <summary>
    /// Starts the check on a worker, so the tenth of a second a display takes to make its first context
    /// (loading the driver) passes while the program starts; <see cref="Check"/> then takes its answer.
    /// </summary>
    public static void Begin(bool wantMultisampling)
    {
        if (_early != null) return;
        _earlyWant = wantMultisampling;
        // Its own display connection, used by that thread alone, so no X locking is needed.
        _early = Task.Run(() => Run(wantMultisampling));
    }

    /// <summary>Lets go of the check's display connection, once the window holds the driver itself (or will not open).</summary>
    public static void Release()
    {
        var held = Interlocked.Exchange(ref _held, IntPtr.Zero);
        if (held != IntPtr.Zero) XCloseDisplay(held);
    }

    public static Result Check(bool wantMultisampling)
    {
        var early = Interlocked.Exchange(ref _early, null);
        if (early != null && _earlyWant == wantMultisampling) return early.GetAwaiter().GetResult();
        return Run(wantMultisampling);
    }

    private static Result Run(bool wantMultisampling)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new Result(true, wantMultisampling, "");
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return new Result(false, false, "DISPLAY is not set");
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return new Result(false, false, $"the X display {name} does not answer");
            Result result;
            try
            {
                result = CheckContext(display, wantMultisampling);
            }
            catch
            {
                XCloseDisplay(display);
                throw;
            }
            // Closing the display would unload the driver the check just loaded, only for the window to load it
            // again (some 40 ms with a software GL); the connection is held until the window is open.
            Release();
            _held = display;
            return result;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new Result(false, false, $"the X11/OpenGL client libraries are missing ({e.Message})");
        }
    }

    private static Result CheckContext(IntPtr display, bool wantMultisampling)
    {
        int screen = XDefaultScreen(display);
        var config = ChooseConfig(display, screen, multisample: wantMultisampling);
        bool multisampling = wantMultisampling && config != IntPtr.Zero;
        if (config == IntPtr.Zero) config = ChooseConfig(display, screen, multisample: false);
        if (config == IntPtr.Zero) return new Result(false, false, "the display offers no double-buffered OpenGL visual");

        IntPtr create;
        fixed (byte* fn = "glXCreateContextAttribsARB\0"u8) create = glXGetProcAddressARB(fn);
        if (create == IntPtr.Zero) return new Result(false, false, "the OpenGL driver cannot make a 3.3 context");
        // Drivers that describe themselves before any context (Mesa's) spare the check a context of its own.
        if (AskRenderer(display, screen) is { } described)
            return described.CoreVersion >= 33
                ? new Result(true, multisampling, "", described.Name)
                : new Result(false, false, "the OpenGL driver does not offer OpenGL 3.3");

        // A refused context arrives as an X protocol error, whose default handler ends the process.
        _xErrors = 0;
        var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnXError);
        int* attributes = stackalloc int[] { 0x2091, 3, 0x2092, 3, 0x9126, 0x1, 0 };
        var context = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)create)(display, config, IntPtr.Zero, 1, attributes);
        XSync(display, 0);
        bool created = context != IntPtr.Zero && _xErrors == 0;
        string renderer = created ? RendererName(display, context) : "";
        XSetErrorHandler(previous);
        if (context != IntPtr.Zero) glXDestroyContext(display, context);
        return created
            ? new Result(true, multisampling, "", renderer)
            : new Result(false, false, "the OpenGL driver does not offer OpenGL 3.3");
    }

    private const int RendererDeviceName = 0x8184;
    private const int RendererCoreProfileVersion = 0x818A;

    /// <summary>
    /// The renderer's name and the highest core profile it offers (major × 10 + minor), asked of the driver
    /// without a context where it answers such questions (GLX_MESA_query_renderer); null elsewhere.
    /// </summary>
    private static (string Name, int CoreVersion)? AskRenderer(IntPtr display, int screen)
    {
        string extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains("GLX_MESA_query_renderer")) return null;
        IntPtr askNumber, askText;
        fixed (byte* fn = "glXQueryRendererIntegerMESA\0"u8) askNumber = glXGetProcAddressARB(fn);
        fixed (byte* fn = "glXQueryRendererStringMESA\0"u8) askText = glXGetProcAddressARB(fn);
        if (askNumber == IntPtr.Zero || askText == IntPtr.Zero) return null;
        uint* version = stackalloc uint[2];
        if (((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, uint*, int>)askNumber)(display, screen, 0, RendererCoreProfileVersion, version) == 0)
            return null;
        var name = ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, byte*>)askText)(display, screen, 0, RendererDeviceName);
        return (Marshal.PtrToStringUTF8((IntPtr)name) ?? "", (int)(version[0] * 10 + version[1]));
    }

    /// <summary>
    /// The renderer's name, read with the probe context made current without a drawable (allowed for 3.x
    /// contexts); "" when the driver refuses.
    /// </summary>
    private static string RendererName(IntPtr display, IntPtr context)
    {
        int errors = _xErrors;
        if (glXMakeContextCurrent(display, IntPtr.Zero, IntPtr.Zero, context) == 0) return "";
        XSync(display, 0);
        string name = _xErrors == errors ? Marshal.PtrToStringUTF8((IntPtr)glGetString(GlRenderer)) ?? "" : "";
        glXMakeContextCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        XSync(display, 0);
        // An error raised here only means the name could not be read; the context itself was fine.
        _xErrors = errors;
        return name;
    }

    private static IntPtr ChooseConfig(IntPtr display, int screen, bool multisample)
    {
        // A renderable, double-buffered RGBA window visual, optionally with 4 samples. Channel and depth sizes
        // are left out: the window library takes the closest visual, so only what it cannot do without counts.
        int* attributes = stackalloc int[]
        {
            0x8012, 1, 0x8010, 1, 0x8011, 1, 5, 1,
            100000, multisample ? 1 : 0, 100001, multisample ? 4 : 0, 0,
        };
        var configs = glXChooseFBConfig(display, screen, attributes, out int count);
        if (configs == IntPtr.Zero) return IntPtr.Zero;
        var first = count > 0 ? *(IntPtr*)configs : IntPtr.Zero;
        XFree(configs);
        return first;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        _xErrors++;
        return 0;
    }
}
