using Brumhall.Content.Hud;
using Brumhall.Content.Interface;
using Brumhall.Content.Sounds;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Creates the managers that live below the administration object, so they live and die with it: the memory,
/// event and input managers, the loading screen, the window manager with the start screen, the audio manager
/// with the generated sounds, the player manager, the heads-up display manager, the review reminder, the coin
/// store, the music player with the generated music and the quality manager.
/// </summary>
public static class AdministrationManagers
{
    public const string PLAYER_ID = "player";
    public static readonly string[] LEVEL_NAMES = { "playerLevel0", "playerLevel1", "playerLevel2", "playerLevel3", "playerLevel4" };

    /// <summary>Every manager of the administration, in the order their creation hooks expect.</summary>
    public static void Build(GameObject administration)
    {
        administration.AddComponent<TzMemoryManager>();
        BuildInput(administration);
        var uiRoot = InterfaceRoot.build(administration.transform);
        var loading = administration.CreateChild("LoadingScreen").AddComponent<TzLoadingScreen>();
        loading.fadeSpeed = 2f;
        loading.loadingScreenPanel = TzUILoadingScreenAtlas.build(uiRoot, InterfaceRoot.LOADING_SCREEN_DEPTH);

        // The start screen and the windows, then the heads-up display manager that shows and removes the start screen.
        var ui = HudInterface.Build(uiRoot);
        BuildAudioPlayerAndDisplay(administration, uiRoot, ui.dialoguePanel, ui.startScreen.gameObject);
        BuildReviewAndStore(administration);
        BuildMusic(administration);
        administration.CreateChild("QualityManager").AddComponent<TzQualityManager>();
    }

    public const string REVIEW_REMINDER_ID = "reviewReminder";

    /// <summary>The rating reminder (kept in the profile) and the coin store over the local test store.</summary>
    public static void BuildReviewAndStore(GameObject administration)
    {
        var go = administration.CreateChild("ReviewReminder");
        go.SetActive(false);
        go.AddComponent<TzReviewReminder>().restorableObjectId = REVIEW_REMINDER_ID;
        go.SetActive(true);
        administration.CreateChild("ShopManager").AddComponent<TzShopManager>();
    }

    /// <summary>The music player with its library; the music starts with the title screen and plays on in the town.</summary>
    public static TzMusicPlayer BuildMusic(GameObject administration)
    {
        var go = administration.CreateChild("MusicPlayer");
        go.SetActive(false);
        var library = go.AddComponent<TzMobileMusicLibrary>();
        library.library = MusicBank.Library();
        var player = go.AddComponent<TzMusicPlayer>();
        player.mobileMusicLibrary = library;
        player.playOnStart = true;
        go.SetActive(true);
        return player;
    }

    /// <summary>The event bus and the input manager with the game's input groups.</summary>
    public static void BuildInput(GameObject parent)
    {
        parent.CreateChild("EventManager").AddComponent<TzEventManager>();
        var input = parent.CreateChild("InputManager").AddComponent<TzInputManager>();
        input.inputGroups = StartSceneInputs.Groups();
    }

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

    /// <summary>The audio, player and heads-up display managers; the display gets a root of its own when the interface has none.</summary>
    public static TzGUIManager BuildAudioPlayerAndDisplay(GameObject administration, Transform? interfaceRoot = null, UIPanel? dialoguePanel = null,
        GameObject? startScreen = null)
    {
        var audio = BuildAudio(administration);
        BuildPlayer(administration, audio);
        if (interfaceRoot == null) interfaceRoot = InterfaceRoot.build(administration.transform, "HudRoot");
        return HudDisplayLayout.Build(interfaceRoot!, dialoguePanel, startScreen);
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
