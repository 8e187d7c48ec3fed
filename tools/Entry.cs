using System.Reflection;

namespace VelvetAce.Tools;

/// <summary>Marks a static method that takes a <see cref="Studio"/>, and sets a scene in it.</summary>
[AttributeUsage(AttributeTargets.Method)]
abstract class EntryAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Saved as NAME.png when the method ends, unless it takes pictures itself with <see cref="Studio.Shoot"/>.</summary>
sealed class GalleryAttribute(string name) : EntryAttribute(name);

/// <summary>A busy scene. The frames that it plays inside <see cref="Studio.Measure"/> are timed.</summary>
sealed class BenchAttribute(string name) : EntryAttribute(name);

sealed record Entry(string Name, Action<Studio> Play)
{
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static List<Entry> Find<T>(string prefix)
        where T : EntryAttribute =>
        [
            .. from type in typeof(Entry).Assembly.GetTypes()
            from method in type.GetMethods(AnyStatic)
            let name = method.GetCustomAttribute<T>()?.Name
            where name?.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) == true
            orderby name
            select new Entry(name, method.CreateDelegate<Action<Studio>>()),
        ];

    /// <summary>Plays it in the studio and closes that. Whatever goes wrong is added to the studio's problems.</summary>
    public void PlayIn(Studio studio, Action? afterwards = null)
    {
        Attempt(() =>
        {
            Play(studio);
            afterwards?.Invoke();
        });
        Attempt(studio.Dispose);

        void Attempt(Action step)
        {
            try
            {
                step();
            }
            catch (Exception failure)
            {
                studio.Problems.Add($"{Name}: {(failure is JourneyException ? failure.Message : failure)}");
            }
        }
    }
}
