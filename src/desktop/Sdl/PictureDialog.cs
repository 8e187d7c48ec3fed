/*
 * Opens the dialog and returns at once; the answer comes later through a native callback. Show
 * pins down the object's life with a GCHandle, and OnClosed turns that handle back into the
 * object, lets Finish report the outcome and frees it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace VelvetAce.Desktop.Sdl;

/// <summary>The system's own dialog for opening a PNG or JPEG file.</summary>
sealed unsafe class PictureDialog
{
    // SDL reads the filter until the dialog closes, so it lives outside the collected heap.
    readonly SDL_DialogFileFilter* filter = (SDL_DialogFileFilter*)
        NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
    /// <summary>
    /// Gets the path of the chosen file, null if the player cancelled, or an empty string if the
    /// dialog failed, after warn has been called.
    /// </summary>
    readonly Action<string?> chosen;
    readonly Action<string> warn;

    PictureDialog(Action<string?> chosen, Action<string> warn)
    {
        this.chosen = chosen;
        this.warn = warn;
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("PNG, JPEG");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg");
    }

    public static void Show(GameWindow window, Action<string?> chosen, Action<string> warn)
    {
        var dialog = new PictureDialog(chosen, warn);
        // Nothing managed refers to the dialog after this call, so the handle alone keeps it and
        // its delegates from being collected.
        SDL_ShowOpenFileDialog(
            &OnClosed,
            (nint)GCHandle.Alloc(dialog),
            window.Handle,
            dialog.filter,
            1,
            (byte*)null,
            false
        );
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnClosed(nint pointer, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(pointer);
        ((PictureDialog)handle.Target!).Finish(files);
        handle.Free();
    }

    void Finish(byte** files)
    {
        // The strings and the filter are freed by the allocator that made each, and only now that
        // SDL has finished with them. Finish must therefore run just once.
        Marshal.FreeCoTaskMem((nint)filter->name);
        Marshal.FreeCoTaskMem((nint)filter->pattern);
        NativeMemory.Free(filter);
        // A null list means an error; a list whose first entry is null means that nothing was
        // chosen.
        if (files == null)
        {
            warn($"The file dialog could not be opened: {SDL_GetError()}");
            chosen("");
        }
        else
            chosen(Marshal.PtrToStringUTF8((nint)files[0]) is { Length: > 0 } path ? path : null);
    }
}
