using VelvetAce.Engine.Storage;

namespace VelvetAce.Client.Core;

/// <summary>Short names for the current stage's shared objects. Every file of the client can use them unqualified.</summary>
static class Session
{
    public static MainConfig Hub => MainConfig.Instance;
    public static LanguagePack Lang => Hub.Lang;
    public static SoundManager Sound => SoundManager.Instance;
    public static Preferences Prefs => Stage.Current.Preferences;

    /// <summary>An outside service: the one given to the stage, else the client's own stand-in, made at first use.</summary>
    public static T Service<T>()
        where T : class => Stage.Current.TryGet<T>() ?? Stage.Current.Provide(Discovery.CreateImplementation<T>());
}
