namespace VelvetAce.Client.Core;

sealed partial class MainConfig
{
    public LanguagePack Lang { get; private set; } = new();
    public string UserLang { get; set; } = "tr";

    /// <summary>Switches to a language and remembers it. Open screens must set their texts again themselves.</summary>
    public void SetLanguage(string code)
    {
        UserLang = code;
        Prefs.SetString("kx_lang", code);
        LoadLang();
    }

    public void LoadLang() =>
        Guard(() =>
        {
            Lang = LanguagePack.Load(
                UserLang,
                ReadResource,
                key => Stage.Log.Failure($"There is no text \"{key}\"."),
                (name, why) => Stage.Log.Failure($"The text resource {name} is damaged, so English stands in: {why}")
            );
            Stage.TextLanguage = LanguagePack.TagOf(UserLang);
        });

    public string systemLanguage() => DeviceLanguage.Code(Stage.Host.Device.SystemLanguage);

    public int systemLanguageFlagCode() => DeviceLanguage.Flag(Stage.Host.Device.SystemLanguage);

    void ChooseLanguage() => SetLanguage(Prefs.GetString("kx_lang", systemLanguage()));

    // A pack that cannot be read counts as missing, so that English stands in for it.
    string? ReadResource(string name)
    {
        var file = Path.Combine(Stage.ContentFolder, name + ".json");
        try
        {
            return File.Exists(file) ? File.ReadAllText(file) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Stage.Log.Info($"The text resource {name} cannot be read: {failure.Message}");
            return null;
        }
    }
}
