using Brumhall.Content.Sounds;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.HudLayout;

/// <summary>
/// The audio manager with the generated sounds, the player record and the heads-up display, all below the
/// administration object so they live and die with it.
/// </summary>
public static class RecordManagers
{
    public const string PLAYER_ID = "player";
    public static readonly string[] LEVEL_NAMES = { "playerLevel0", "playerLevel1", "playerLevel2", "playerLevel3", "playerLevel4" };

    public static TzAudioManager BuildAudio(GameObject administration)
    {
        var catalogue = SoundBank.Catalogue();
        var go = administration.CreateChild("AudioManager");
        go.SetActive(false);
        var audio = go.AddComponent<TzAudioManager>();
        audio.audioClips = catalogue;
        audio.constructionSiteAmbient = AmbientTemplate(Clip(catalogue, SoundBank.AMBIENT_SITE));
        go.SetActive(true);
        return audio;
    }

    public static TzPlayerManager BuildPlayer(GameObject administration, TzAudioManager audio)
    {
        var go = administration.CreateChild("PlayerManager");
        go.SetActive(false);
        var player = go.AddComponent<TzPlayerManager>();
        player.restorableObjectId = PLAYER_ID;
        player.playerLevelNames = LEVEL_NAMES;
        player.cashSound = Clip(audio.audioClips, SoundBank.CASH_REGISTER);
        player.levelUpSound = Clip(audio.audioClips, SoundBank.LEVEL_UP);
        go.SetActive(true);
        return player;
    }

    /// <summary>Everything of the record in one go; the display gets a root of its own when the interface has none.</summary>
    public static TzGUIManager Build(GameObject administration, Transform? interfaceRoot = null, UIPanel? dialoguePanel = null,
        GameObject? startScreen = null)
    {
        var audio = BuildAudio(administration);
        BuildPlayer(administration, audio);
        if (interfaceRoot == null)
        {
            var rootGo = administration.CreateChild("HudRoot");
            int ui = Layers.NameToLayer("UI");
            if (ui >= 0) rootGo.layer = ui;
            rootGo.AddComponent<UIRoot>();
            rootGo.AddComponent<UICamera>();
            interfaceRoot = rootGo.transform;
        }
        return HudLayout.Build(interfaceRoot!, dialoguePanel, startScreen);
    }

    static AudioClip? Clip(List<TzAudioClip> catalogue, string name) => catalogue.Find(c => c.name == name)?.audioClip;

    /// <summary>The construction-site ambience: a placed, looping sound that fades with distance.</summary>
    static GameObject AmbientTemplate(AudioClip? clip)
    {
        var t = GameObject.CreateTemplate("ConstructionSiteAmbient");
        var engine = t.AddComponent<AudioSource>();
        engine.clip = clip;
        engine.loop = true;
        engine.playOnAwake = true;
        engine.spatialBlend = 1f;
        engine.minDistance = 5f;
        var src = t.AddComponent<TzAudioSource>();
        src.source = engine;
        src.type = TzAudioType.SFX;
        src.pause = true;
        return t;
    }
}
