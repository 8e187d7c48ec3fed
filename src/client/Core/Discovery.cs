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

    /// <summary>The instance methods of a type that carry an attribute, in the order of their names.</summary>
    public static IReadOnlyList<MethodInfo> MethodsMarked<T>(Type type)
        where T : Attribute =>
        [
            .. type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(method => method.IsDefined(typeof(T)))
                .OrderBy(method => method.Name, StringComparer.Ordinal),
        ];
}
