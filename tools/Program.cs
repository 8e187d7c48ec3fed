using System.CommandLine;
using VelvetAce.Tools;
using VelvetAce.Tools.Load;
using VelvetAce.Tools.Slots;
using VelvetAce.Tools.Soak;

return new RootCommand("Velvet Ace's tools for developers.")
{
    GalleryCommand.Create(),
    BenchCommand.Create(),
    SlotsCommand.Create(),
    SoakCommand.Create(),
    LoadCommand.Create(),
    MemoryCommand.Create(),
}
    .Parse(args)
    .Invoke();
