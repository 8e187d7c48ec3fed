namespace VelvetAce.Client.Core.Widgets;

/// <summary>Removes its node four seconds after it appears.</summary>
sealed class csDestroyEffect : Component
{
    protected override void OnStart() => Node.DestroyAfter(4);
}

/// <summary>Removes its node once the particles in it have finished.</summary>
sealed class ParticleDestroyer : Component
{
    protected override void OnFrame()
    {
        if ((Node as Particles ?? Node.Find<Particles>()) is { IsFinished: true })
            Node.Destroy();
    }
}
