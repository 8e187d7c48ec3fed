using System.Text;
using SDL;
using static SDL.SDL3;

namespace VelvetAce.Desktop.Sdl;

/// <summary>Tells the player why the game cannot start, in a window of its own, as the game's may be gone by then.</summary>
static unsafe class ErrorBox
{
    // Some systems draw the box as wide as its longest line.
    const int LineLength = 72;

    /// <summary>Waits until the player closes the box. Without a display it shows nothing and returns at once.</summary>
    public static void Show(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, Wrapped(message), null);

    internal static string Wrapped(string text)
    {
        var lines = new StringBuilder();
        var length = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (length > 0 && length + 1 + word.Length > LineLength)
                (lines, length) = (lines.Append('\n'), 0);
            else if (length > 0)
                (lines, length) = (lines.Append(' '), length + 1);
            (lines, length) = (lines.Append(word), length + word.Length);
        }
        return lines.ToString();
    }
}
