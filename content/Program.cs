var baked = Path.GetFullPath(Path.Combine(Sources.Root, "..", "artifacts", "content"));

try
{
    switch (args)
    {
        case ["bake"]:
            return new Baker(baked, Console.Out).Bake(Catalogue.Discover()) ? 0 : 1;
        case ["sheet", var prefix, var file]:
            return ContactSheet.Write(Catalogue.Discover(), prefix, file) ? 0 : 1;
        default:
            Console.Error.WriteLine("Usage: bake | sheet PREFIX[,PREFIX...] FILE.png");
            return 2;
    }
}
catch (Exception failure)
{
    // In this form the build shows it as an error, such as a drawing that names an unknown illustration.
    Console.WriteLine($"content : error : {failure.GetBaseException().Message}");
    Console.WriteLine(failure);
    return 1;
}
