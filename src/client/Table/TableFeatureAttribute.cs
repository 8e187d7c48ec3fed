using System.Reflection;

namespace VelvetAce.Client.Table;

/// <summary>
/// Marks a method of <see cref="GameManager"/>, without parameters, that adds its views and replies to a new table.
/// They run in the order of their names, before the start sequence.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class TableFeatureAttribute : Attribute
{
    public static IReadOnlyList<MethodInfo> Methods { get; } =
        Discovery.MethodsMarked<TableFeatureAttribute>(typeof(GameManager));
}
