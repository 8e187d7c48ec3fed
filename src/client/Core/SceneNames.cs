/*
 * Holds the fixed strings that select scenes and identify server rooms, plus the attribute that
 * gives a scene's node class its name.
 */
namespace VelvetAce.Client.Core;

static class SceneNames
{
    public const string Boot = "FirstEnterScene";
    public const string Login = "login";
    public const string Claim = "Claim_scene";
    public const string Lobby = "lobi";
    public const string Table = "Room_Standard";
    public const string SlotKit = "Slot_Kit";
    public const string SlotClover = "Slot_Clover";
}

/// <summary>
/// When the connection is lost, a joined room with any other name is remembered as the player's
/// table.
/// </summary>
static class RoomNames
{
    public const string Lobby = "The Lobby";
    public const string Slots = "slot_common";
}

/// <summary>Marks the node that is a scene. It needs a constructor without parameters.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}
