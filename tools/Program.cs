using System.CommandLine;
using VelvetAce.Tools;

return new RootCommand("Velvet Ace's tools for developers.") { GalleryCommand.Create(), BenchCommand.Create() }
    .Parse(args)
    .Invoke();
