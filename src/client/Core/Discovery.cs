using System.Reflection;

namespace VelvetAce.Client.Core;

/// <summary>Makes the classes that are found by reflection, so that a feature adds files and edits no list.</summary>
static class Discovery
{
    const BindingFlags AnyConstructor =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    public static T Create<T>(Type type) => (T)Activator.CreateInstance(type, AnyConstructor, null, null, null)!;

    /// <summary>A new instance of the one class in the client that implements <typeparamref name="T"/>.</summary>
    public static T CreateImplementation<T>() =>
        Create<T>(
            typeof(Discovery).Assembly.GetTypes().Single(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        );
}
