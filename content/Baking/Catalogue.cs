/*
 * Creates each concrete content set of this assembly through its parameterless constructor and
 * joins their assets in order of type name, although the sets run in parallel.
 */
namespace VelvetAce.Content.Baking;

static class Catalogue
{
    public static IReadOnlyList<Asset> Discover() =>
        [
            .. typeof(Catalogue)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentSet)))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .AsParallel()
                .AsOrdered()
                .SelectMany(type => ((IContentSet)Activator.CreateInstance(type)!).Assets()),
        ];
}
