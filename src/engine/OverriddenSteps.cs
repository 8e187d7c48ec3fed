using System.Collections.Concurrent;
using System.Reflection;

namespace VelvetAce.Engine;

/// <summary>Which repeating steps a behaviour has, so that the many nodes with none cost nothing in a frame.</summary>
readonly record struct OverriddenSteps(bool Frame, bool Fixed)
{
    static readonly ConcurrentDictionary<Type, OverriddenSteps> Known = new();

    public static OverriddenSteps Of(Behaviour behaviour) =>
        Known.GetOrAdd(behaviour.GetType(), static type => new(Has(type, "OnFrame"), Has(type, "OnFixedStep")));

    static bool Has(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Behaviour);
}
