using System.CommandLine;
using VelvetAce.Tools;
using VelvetAce.Tools.Soak;

return new RootCommand("Velvet Ace's tools for developers.")
{
    GalleryCommand.Create(),
    BenchCommand.Create(),
    SoakCommand.Create(),
}
    .Parse(args)
    .Invoke();
