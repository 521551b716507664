using SDL;
using Silk.NET.OpenGL;
using Tresk.Engine.Desktop;

namespace Tresk.EmptyWindow;

/// <summary>The floor of the app's start: shows one cleared frame in a window like the app's, and waits to be ended.</summary>
internal static class Program
{
    private static void Main()
    {
        using var window = new Window("Tresk", new(1280, 720));
        GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name)).Clear(ClearBufferMask.ColorBufferBit);
        window.Present();
        Console.WriteLine("Window ready");
        Thread.Sleep(Timeout.Infinite);
    }
}
