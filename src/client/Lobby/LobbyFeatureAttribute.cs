using System.Reflection;

namespace VelvetAce.Client.Lobby;

/// <summary>
/// Marks a method of <see cref="LobbyManagement"/>, without parameters, that adds one feature to a new lobby: its views,
/// its buttons' actions, its replies and its event handlers. They run in the order of their names, before the start-up.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class LobbyFeatureAttribute : Attribute
{
    public static IReadOnlyList<MethodInfo> Methods { get; } =
        Discovery.MethodsMarked<LobbyFeatureAttribute>(typeof(LobbyManagement));
}
