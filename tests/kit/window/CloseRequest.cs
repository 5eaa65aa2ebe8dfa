/*
 * Asks a window to close by sending it a WM_DELETE_WINDOW client message over an X connection that
 * is opened and closed within the call.
 */
using System.Runtime.InteropServices;

namespace Daduvu.TestKit;

/// <summary>The message that a window manager sends when the close button is pressed. A virtual screen has no manager to do it.</summary>
internal static class CloseRequest
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33, WordsInEvent = 24, BitsPerValue = 32;

    public static void Send(string displayName, nint window)
    {
        var display = XOpenDisplay(displayName);
        // Word positions follow Xlib's 64-bit event layout: 0 type, 4 window, 5 message type, 6
        // format, 7 first value. The array has the full event size because Xlib may read all of
        // it.
        var message = new nint[WordsInEvent];
        (message[0], message[4], message[5]) = (ClientMessage, window, XInternAtom(display, "WM_PROTOCOLS", 0));
        (message[6], message[7]) = (BitsPerValue, XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, window, 0, 0, message);
        // Closing also flushes the queued event to the server.
        XCloseDisplay(display);
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);
}
