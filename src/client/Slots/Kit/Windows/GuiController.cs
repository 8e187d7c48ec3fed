/*
 * Keeps open windows as its children and ties their lifetime to their CloseEvent. Every way of
 * opening one ends in ShowPopUp, which attaches the callbacks, adds the window and shows it.
 * Messages go through CreateMessage, which picks the action to run from the window's Answer;
 * ShowMessage builds on it and also schedules the closing.
 */
namespace VelvetAce.Client.Slots.Kit.Windows;

/// <summary>Holds a slot scene's windows from their opening until they have faded out.</summary>
sealed class GuiController : Node
{
    /// <summary>Windows that can be opened by their description.</summary>
    public Dictionary<string, Func<PopUpsController>> popUpTemplates { get; } = [];

    public bool HasNoPopUp => Children.Count == 0;

    public T ShowPopUp<T>(T window, Action? openCallBack = null, Action? closeCallBack = null)
        where T : PopUpsController
    {
        window.OpenEvent += openCallBack;
        // Destroy stands first in the combined delegate, so closeCallBack runs after it. With a
        // null closeCallBack, Destroy remains alone.
        window.CloseEvent += window.Destroy + closeCallBack;
        // The handlers are attached before this call, so an event raised while the window opens
        // still reaches them.
        Add(window).ShowWindow();
        return window;
    }

    /// <summary>
    /// An unknown description is logged and gives null, so callers must allow for no window.
    /// </summary>
    public PopUpsController? ShowPopUpByDescription(string description)
    {
        if (popUpTemplates.TryGetValue(description, out var template))
            return ShowPopUp(template());
        Stage.Log.Info($"There is no slot window \"{description}\".");
        return null;
    }

    /// <summary>
    /// Compares the window's Name, not the key in popUpTemplates. A template's window is found
    /// under its key only if its Name is the same text. Returns null when no open window matches.
    /// </summary>
    public PopUpsController? GetPopUpWindowByDescription(string description) =>
        Children.OfType<PopUpsController>().FirstOrDefault(window => window.Name == description);

    public WarningMessController ShowMessage(
        string caption,
        string message,
        float showTime,
        Action? completeCallBack = null
    ) => ShowMessage(WarningMessController.Plain, caption, message, showTime, completeCallBack);

    /// <summary>A message that closes by itself.</summary>
    public WarningMessController ShowMessage(
        Func<WarningMessController> template,
        string caption,
        string message,
        float showTime,
        Action? completeCallBack = null
    )
    {
        // No actions are passed, so SetMessage is told to show none of the three buttons.
        var window = CreateMessage(template, caption, message);
        window.CloseWindow(showTime, completeCallBack);
        return window;
    }

    /// <summary>A message with a button for each action that is given. The chosen one runs once the window has gone.</summary>
    public WarningMessController CreateMessage(
        Func<WarningMessController> template,
        string caption,
        string message,
        Action? yes = null,
        Action? cancel = null,
        Action? no = null
    )
    {
        var window = template();
        window.SetMessage(caption, message, yes is not null, cancel is not null, no is not null);
        // Chosen is called inside the lambda, when the window closes, because Answer has to be
        // read after the player has chosen. A window closed without one of the three answers runs
        // nothing.
        return ShowPopUp(window, closeCallBack: () => Chosen()?.Invoke());

        Action? Chosen() =>
            window.Answer switch
            {
                MessageAnswer.Yes => yes,
                MessageAnswer.Cancel => cancel,
                MessageAnswer.No => no,
                _ => null,
            };
    }
}
