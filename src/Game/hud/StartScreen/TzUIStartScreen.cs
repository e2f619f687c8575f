using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The title screen: once the town has loaded in the background it shows the three profile slots, lets the player
/// name a new profile, delete one after a question, or pick one to play; then the profile is loaded and play starts.
/// Also the game-services sign-in, the back key (quit) and a hidden emergency reset.
/// </summary>
public partial class TzUIStartScreen : Behaviour
{
    public const string EMERGENCY_KEY = "kv5807_emergency";
    public const float EMERGENCY_HOLD_SECONDS = 3f;

    public GameObject? spriteLogoDE;
    public GameObject? spriteLogoEN;
    public GameObject? anchorGooglePlus;
    public UIButton? buttonGooglePlus;
    public UIButton? buttonEmergency;
    public GameObject? profileSelectionGroup;
    public UIButton? buttonProfile0;
    public TzUILabel? labelProfile0;
    public UIButton? buttonProfile1;
    public TzUILabel? labelProfile1;
    public UIButton? buttonProfile2;
    public TzUILabel? labelProfile2;
    public UIButton? buttonDeleteProfile0;
    public UIButton? buttonDeleteProfile1;
    public UIButton? buttonDeleteProfile2;
    public GameObject? profileInputGroup;
    public UIButton? buttonAcceptInput;
    public UIButton? buttonCancelInput;
    public TzUILabel? labelEnterProfileName;
    public UIInput? inputProfileName;
    public GameObject? logoGroup;
    /// <summary>Says that the save folder can't be used; shown with the profile slots.</summary>
    public GameObject? dataFolderNotice;
    public GameObject? loadingIndicator;
    public Transform? loadingSpinner;
    public float loadingSpinnerRotationSpeed = 2f;
    public UISprite? spriteSeperator;
    public UISprite? spriteBackground;
    public AnimationCurve? aniCurve;
    public float aniSpeedFactor = 2f;
    public float aniValue = 1f;
    public bool animateBackground = true;
    public bool profileSelected;
    public bool loadingComplete;
    public bool showingProfiles;
    public bool initialized;
    public bool readyToLoadProfile;
    public int profileSlotToLoad = -1;
    public int selectedSlot = -1;
    public int deleteProfileSlot = -1;
    public DateTime emergencyPressStart;

    /// <summary>The wall clock the emergency hold is measured on (tests set their own).</summary>
    public static Func<DateTime> wallClock = () => DateTime.UtcNow;

    static TzUIStartScreen()
    {
        TzGameStatics.register(typeof(TzUIStartScreen), TzStaticScope.Process, () => wallClock = () => DateTime.UtcNow);
        TzGameStatics.register(typeof(TzUIStartScreen), TzStaticScope.Session, () => instance = null);
    }

    /// <summary>At most one further interactive attempt follows a failed sign-in, per click.</summary>
    [NonSerialized] int signInRetriesLeft;
    /// <summary>The name field had the focus last frame: Escape then only leaves the field, as the back key closes a keyboard.</summary>
    [NonSerialized] bool inputHadFocus;

    /// <summary>The start screen of this run, until play begins and the display destroys it.</summary>
    public static TzUIStartScreen? instance;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void StartGame() => TzAdministration.StartGame();

    public void Init()
    {
        if (initialized) return;
        gameObject.SetActive(true);
        // The screen may have been shown before the language table was read.
        foreach (var label in GetComponentsInChildren<TzUILabel>(true)) label.refreshText();
        bool german = TzSystemSettings.systemLanguage == SystemLanguage.German;
        if (spriteLogoDE != null) spriteLogoDE.SetActive(german);
        if (spriteLogoEN != null) spriteLogoEN.SetActive(!german);
        if (TzSystemSettings.tzPlatform.isPhone) applyPhoneLayout();
        if (profileInputGroup != null) profileInputGroup.SetActive(false);
        if (profileSelectionGroup != null) profileSelectionGroup.SetActive(false);
        if (TzGameServices.clientExists && !TzGameServices.isSignedIn)
        {
            if (anchorGooglePlus != null) anchorGooglePlus.SetActive(true);
            onClick(buttonGooglePlus, OnGooglePlusClicked);
        }
        else if (anchorGooglePlus != null) anchorGooglePlus.SetActive(false);
        onClick(buttonProfile0, onProfile0Select);
        onClick(buttonProfile1, onProfile1Select);
        onClick(buttonProfile2, onProfile2Select);
        onClick(buttonDeleteProfile0, onProfile0Delete);
        onClick(buttonDeleteProfile1, onProfile1Delete);
        onClick(buttonDeleteProfile2, onProfile2Delete);
        onClick(buttonAcceptInput, onInputAccept);
        onClick(buttonCancelInput, onInputCancel);
        if (inputProfileName != null) inputProfileName.onSubmit += _ => onInputAccept(inputProfileName.gameObject);
        if (buttonEmergency != null) UIEventListener.Get(buttonEmergency.gameObject).onPress += onEmergencyPressed;
        initialized = true;
    }

    static void onClick(UIButton? button, Action<GameObject> handler)
    {
        if (button != null) UIEventListener.Get(button.gameObject).onClick += handler;
    }

    void applyPhoneLayout()
    {
        var big = new Vector3(1.2f, 1.2f, 1.2f);
        transform.localScale = big;
        if (profileSelectionGroup != null) profileSelectionGroup.transform.localScale = big;
        if (profileInputGroup != null) profileInputGroup.transform.localScale = big;
        if (spriteSeperator != null) spriteSeperator.transform.localPosition = new Vector3(0f, -196f, 0f);
        if (logoGroup != null) logoGroup.transform.localPosition = new Vector3(0f, 52f, 0f);
        if (labelEnterProfileName != null) labelEnterProfileName.setColor(new Color(1f, 1f, 1f, 1f));
        var cameras = TzCameraManager.instance;
        if (cameras != null && cameras.activeCamera != null)
        {
            var cam = cameras.activeCamera.GetComponent<Camera>();
            if (cam != null) cam.enabled = false;
        }
        animateBackground = false;
    }
}
