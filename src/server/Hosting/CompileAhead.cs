using System.Reflection;
using System.Runtime.CompilerServices;
using Dapper;
using MessagePack;
using Microsoft.Data.Sqlite;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// Compiles the server's code, and that of the libraries on its way, before the ports open. Otherwise the first
/// players after a restart, who tend to come all at once, wait while the core's thread compiles each step of their
/// way in, one after another: the slowest replies of such a burst took several times as long on a fresh server as on
/// one that had met a burst before.
/// </summary>
static class CompileAhead
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    static readonly Assembly[] Assemblies =
    [
        typeof(CompileAhead).Assembly,
        typeof(ClientConfig).Assembly,
        typeof(Rules.Poker.PokerVariant).Assembly,
        typeof(SqlMapper).Assembly,
        typeof(SqliteConnection).Assembly,
        typeof(SQLitePCL.raw).Assembly,
        typeof(MessagePackWriter).Assembly,
    ];

    public static void All()
    {
        foreach (var type in Assemblies.SelectMany(Types).Where(type => !type.ContainsGenericParameters))
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            Compile(method);
        // Static fields are filled on first use, and some take a while: the slot machine looks for its losing stops.
        foreach (var type in Assemblies.Take(3).SelectMany(Types).Where(type => !type.ContainsGenericParameters))
            if (type.TypeInitializer is not null)
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException)
        {
            // Some, such as those for another platform, cannot be compiled here; they are not on the way.
        }
    }
}
