using VelvetAce.Client;
using VelvetAce.Client.Core;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;

namespace VelvetAce.Tools;

/// <summary>Where one gallery or bench entry sets its scene: on a bare stage, or by playing in a casino.</summary>
sealed class Studio(string name, string language, string? folder = null) : IDisposable
{
    const double SettleSeconds = 0.6;

    TestStage? bare;
    TestCasino? casino;

    public string Language => language;
    public List<string> Problems { get; } = [];
    public List<string> Pictures { get; } = [];
    public FrameMeter? Meter { get; private set; }

    /// <summary>A stage with the hub and its texts, but no scene and no server. It is current from its first use.</summary>
    public TestStage Bare => bare ??= NewBareStage();

    public TestCasino Casino => casino ??= new TestCasino { Language = language };

    /// <summary>The stage that is pictured and measured: the casino's first player, else the bare one.</summary>
    TestStage Subject => casino?.Players is [var first, ..] ? first : Bare;

    /// <summary>Opens <see cref="Casino"/> with server settings of the entry's own.</summary>
    public TestCasino OpenCasino(
        IReadOnlyDictionary<string, string?>? settings = null,
        int seed = 1,
        DateTimeOffset? start = null
    ) => casino = new TestCasino(settings, seed, start) { Language = language };

    /// <summary>Builds a view on the bare stage and lets its opening motion end.</summary>
    public T Show<T>(Func<T> build)
        where T : Node
    {
        var view = Bare.Show(Bare.Read(build));
        Bare.Wait(SettleSeconds);
        return view;
    }

    /// <summary>Saves and checks the present frame, as NAME-SUFFIX.png.</summary>
    public void Shoot(string suffix = "", TestStage? stage = null)
    {
        if (folder is null)
            return;
        stage ??= Subject;
        var picture = suffix == "" ? name : $"{name}-{suffix}";
        stage.SavePicture(Path.Combine(folder, picture + ".png"));
        Pictures.Add(picture);
        Problems.AddRange(ScreenLint.Check(stage).Distinct().Select(problem => $"{picture}: {problem}"));
        // A game that comes back in another language pictures that language's screens, not this one's.
        if (stage.Stage.TextLanguage != LanguagePack.TagOf(language))
            Problems.Add(
                $"{picture}: drawn in \"{stage.Stage.TextLanguage}\", not in \"{LanguagePack.TagOf(language)}\"."
            );
    }

    /// <summary>Lets windows finish opening first.</summary>
    public void ShootSoon(TestStage stage, string suffix = "")
    {
        stage.Wait(0.6);
        Shoot(suffix);
    }

    /// <summary>Draws and times every frame that the script plays.</summary>
    public void Measure(Action script, TestStage? stage = null)
    {
        Meter ??= new FrameMeter();
        Meter.Measure(stage ?? Subject, script);
    }

    public void Dispose()
    {
        using (Meter)
        using (bare)
            casino?.Dispose();
    }

    TestStage NewBareStage()
    {
        var stage = new TestStage();
        stage.Stage.Preferences.SetString("kx_lang", language);
        Game.Install(stage.Stage, new NoServer());
        return stage;
    }

    sealed class NoServer : IConnector
    {
        public Task<ILink> ConnectAsync(ClientConfig config) =>
            Task.FromException<ILink>(new IOException("A bare stage has no server."));
    }
}
