/*
 * Joins a text field and a magnifier button into one search control, where both run the same
 * Searched action.
 */
namespace VelvetAce.Client.Social.Friends;

/// <summary>A field and its button. Enter searches too.</summary>
sealed class SearchBox : Row
{
    public SearchBox(string name)
        : base(Theme.SmallGap)
    {
        Width = 380;
        Field = Add(new TextField(name) { Grow = 1, CharacterLimit = 40 });
        // Searched is read at each use, so it can be set after construction, and while it is null
        // nothing happens.
        Field.Submitted += _ => Searched?.Invoke();
        Add(new IconButton(name + "Button", Glyph.Magnify, () => Searched?.Invoke(), Theme.Info) { Silent = true });
    }

    public TextField Field { get; }
    public Action? Searched { get; set; }
}
