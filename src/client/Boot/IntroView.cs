namespace VelvetAce.Client.Boot;

/// <summary>The logo under the spotlight. Once in a run it makes an entrance; later it just stands there.</summary>
sealed class IntroView : Node
{
    const float LandingSeconds = 0.7f;

    readonly bool playsIntro;
    readonly Brand brand = new();
    readonly Row connecting = new(12) { new Spinner(28), new Label(Lang.Connecting, Theme.Detail.Sized(18)) };

    public IntroView(bool playsIntro)
    {
        (this.playsIntro, Name, Size) = (playsIntro, playsIntro ? "IntroObj" : "ConnectingObj", Stage.Size);
        AddAll([new Hall(Hall.Spotlit), brand.AtPoint(640, 314), connecting.AtPoint(640, 620)]);
    }

    static ParticleStyle Glitter =>
        new()
        {
            Burst = 60,
            Radius = (60, 120),
            Speed = (180, 560),
            Drag = 1.8f,
            Life = (0.9f, 1.7f),
            Colors = [Theme.Gold, Theme.Candlelight, Theme.White],
        };

    protected override void OnStart()
    {
        if (!playsIntro)
            return;
        (brand.Emblem.Scale, brand.Emblem.Alpha, brand.Words.Alpha, connecting.Alpha) = (0.4f, 0, 0, 0);
        brand.Emblem.FadeTo(1, LandingSeconds / 2);
        brand.Emblem.ScaleTo(1, LandingSeconds, Ease.OutBack);
        After(LandingSeconds / 2, () => Add(new Particles(Glitter) { DestroyWhenFinished = true }.AtPoint(640, 250)));
        brand.Words.FadeTo(1, 0.5f).Delay(LandingSeconds);
        connecting.FadeTo(1, 0.4f).Delay(2 * LandingSeconds);
    }
}
