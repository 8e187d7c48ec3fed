namespace VelvetAce.Client.Core.Workbench;

/// <summary>An artist's tool: saves the lower left corner of the screen in the profile folder.</summary>
sealed class ParticleToPngSequence : Component
{
    const int Side = 512;

    public void takeScreenshot() => After(0.5f, Capture);

    protected override void OnStart() => takeScreenshot();

    void Capture()
    {
        using var screen = Stage.Capture();
        using var corner = screen.Subset(SKRectI.Create(0, screen.Height - Side, Side, Side));
        Stage.Host.Files.Write("myFileName.png", new Sprite(corner).ToPng());
    }
}
