using static Vandrelle.Parser.TSVParser;

namespace Vandrelle.Slicer;

// One field for each key of the settings sheet. A key that the sheet leaves out keeps the value given here.
public sealed partial class Settings
{
    // The names of the other sheets.
    [Entry("SHEET_LEVELS", true)] public string? sheetLevels;
    [Entry("SHEET_MYSTERY", true)] public string? sheetMystery;
    [Entry("SHEET_BLADES", true)] public string? sheetBlades;
    [Entry("SHEET_WHEEL", true)] public string? sheetWheel;
    [Entry("SHEET_STYLES", true)] public string? sheetStyles;
    [Entry("SHEET_TRANSLATIONS", true)] public string? sheetTranslations;

    // The flight of a piece found inside an object: time scale, speed, end scale, viewport target and spin in degrees.
    [Entry("HIDDEN_SHADER")] public bool HiddenObjectsShaderReplacement;
    [Entry("HIDDEN_BULLET_TIME")] public float HiddenBulletTime = 1;
    [Entry("HIDDEN_TIME")] public float HiddenTime = 1;
    [Entry("HIDDEN_SCALE")] public float HiddenScale = 1;
    [Entry("HIDDEN_POSITION")] public Vector3 HiddenPosition = new(0.5f, 0.5f, 3);
    [Entry("HIDDEN_ROTATION")] public float HiddenRotation = 720;

    // Flourishes while cutting.
    [Entry("CONGRATS_ENABLED")] public bool MessagesEnabled;
    [Entry("KNIFE_PARTICLES_ENABLED")] public bool KnifeParticlesEnabled;

    // The floating offer of a reward for a video.
    [Entry("FLOATING_ENABLED")] public bool FloatingEnabled;
    [Entry("FLOATING_POSITION")] public Vector2 FloatingPosition = new(0.5f, 0.3f);
    [Entry("FLOATING_REWARD")] public Rewards? FloatingRewards;
    [Entry("FLOATING_LEVELS")] public List<int>? FloatingLevels;

    // Timed events; the duration is in seconds.
    [Entry("TIMED_ENABLED")] public bool TimedEnabled;
    [Entry("TIMED_DURATION")] public float TimedDuration = 120;
    [Entry("TIMED_REWARD")] public Rewards? TimedRewards;

    // The thank-you gift of coins.
    [Entry("THANKS_ENABLED")] public bool ThanksEnabled;
    [Entry("THANKS_REWARD")] public int ThanksReward = 450;

    // Keys: the chance of one in a level, the cut at which it shows, and the coins in the boxes they open.
    [Entry("KEYS_ENABLED")] public bool KeysEnabled;
    [Entry("KEYS_COUNT")] public int KeysCount = 3;
    [Entry("KEYS_COUNT_RV")] public int KeysCountRV = 3;
    [Entry("KEYS_CHANCE")] public Range KeysChance = new(0.5f, 0.5f);
    [Entry("KEYS_CUTS")] public Range KeysCuts = new(2, 4);
    [Entry("KEYS_LOCATIONS")] public KeyLocations? KeysLocations;
    [Entry("KEYS_UI_LEVEL")] public int KeysUILevel;
    [Entry("KEYS_REWARDS")] public List<int>? KeysRewards;
    [Entry("KEYS_REWARDS_TOP")] public List<int>? KeysRewardsTop;
    [Entry("KEYS_INTERSTITIAL")] public bool KeysInterstitial;

    // The special offer: wins between two, levels before the first, and its slots (such as "100;BLADE;50,BLADE").
    [Entry("SPECIAL_OFFER")] public bool HasSpecialOffer;
    [Entry("SPECIAL_OFFER_OPEN")] public Range SpecialOfferOpen = new(4, 4);
    [Entry("SPECIAL_OFFER_UNLOCK")] public int SpecialOfferUnlock = 4;
    [Entry("SPECIAL_OFFER_ITEMS")] public string? SpecialOfferItems;

    // How objects enter, leave and idle.
    [Entry("EFFECT_FACTOR")] public float EffectFactor = 1;
    [Entry("ENTRY_EFFECT_ENABLED")] public bool EntryEffectEnabled;
    [Entry("ENTRY_EFFECT_CURVATURE")] public float EntryEffectSquashCurvature = 1;
    [Entry("EXIT_EFFECT_ENABLED")] public bool ExitEffectEnabled;
    [Entry("IDLE_EFFECT_ENABLED")] public bool IdleEffectEnabled;
    [Entry("IDLE_EFFECT_DELAY")] public Range IdleEffectDelay = new(1, 1);

    [Entry("SECRET_UNLOCK")] public int SecretUnlock = 1;
    [Entry("SECRET_SPEEDUP_POINTS")] public int SecretSpeedupPoints = 1;

    // The prize that counts down: for how many levels, and from which.
    [Entry("FOMO_INTERVAL")] public int FomoInterval = 3;
    [Entry("FOMO_LEVELS")] public List<int>? FomoLevels;

    // Sharpening; the threshold is the share of the rust that may remain.
    [Entry("SHARPENING_ENABLED")] public bool SharpeningEnabled;
    [Entry("SHARPENING_THRESHOLD")] public float SharpeningThreshold = 0.02f;
    [Entry("SHARPENING_UI_BUTTON")] public bool SharpeningButton;
    [Entry("SHARPENING_INTERSTITIAL")] public bool SharpeningInterstitial;

    // Rewarded videos.
    [Entry("RV_KNIFE_SKINS")] public bool RV_KnifeSkins;
    [Entry("RV_MYSTERY_LEVELS")] public bool RV_MysteryLevels;
    [Entry("RV_NOT_READY")] public bool RV_NotReady;

    // The prize wheel; the free interval is in minutes, and below 1 there are no free spins.
    [Entry("WHEEL_ENABLED")] public bool WheelEnabled = true;
    [Entry("WHEEL_LEVEL_UNLOCK")] public int WheelLevelUnlock;
    [Entry("WHEEL_LEVEL_UNLOCK_AT_LEVEL")] public bool WheelLevelUnlockAtLevel;
    [Entry("WHEEL_FREE_INTERVAL")] public int WheelFreeInterval = -1;
    [Entry("WHEEL_POPUP_ENABLED")] public bool WheelPopupEnabled = true;
    [Entry("WHEEL_RV_SPINS")] public int WheelRVSpins = 1;
    [Entry("WHEEL_ALT_TEXT")] public bool WheelAltText;
    [Entry("WHEEL_JACKPOT")] public bool WheelJackpot;
    [Entry("WHEEL_JACKPOT_PRIZE")] public int WheelJackpotPrize = 1000;
    [Entry("WHEEL_JACKPOT_PRIZE_INCREASE")] public int WheelJackpotPrizeIncrease;

    // Fortune cookies; the interval is in minutes.
    [Entry("FORTUNE_ENABLED")] public bool FortuneEnabled = true;
    [Entry("FORTUNE_LEVEL_UNLOCK")] public int FortuneLevelUnlock;
    [Entry("FORTUNE_INTERVAL")] public int FortuneInterval = 6;
    [Entry("FORTUNE_NOTIFICATIONS")] public bool FortuneNotificationsEnabled;

    // The dialogs' backdrop, and factors on the times of their fades.
    [Entry("DIALOG_BACKGROUND")] public DialogBackgroundState.State DialogBackground = DialogBackgroundState.State.DEFAULT;
    [Entry("DIALOG_TRANSITION_SHOW_TIME")] public float DialogTransitionShowTime = 1;
    [Entry("DIALOG_TRANSITION_HIDE_TIME")] public float DialogTransitionHideTime = 1;

    // Mixer levels, as plain factors.
    [Entry("ATTENUATION_MASTER")] public float VolumeMaster = 1;
    [Entry("ATTENUATION_UI")] public float VolumeUI = 1;
    [Entry("ATTENUATION_CUT_LOOP")] public float VolumeCutLoop = 1;
    [Entry("ATTENUATION_CUT_END")] public float VolumeCutEnd = 1;
    [Entry("ATTENUATION_BLADE_AMBIENT")] public float VolumeBladeAmbient = 1;

    // The level from which each part of the interface shows.
    [Entry("UI_OBJECTS_SHOW_LEVEL")] public int UILevelsLevel;
    [Entry("UI_OBJECTS_TUTORIAL_LEVELS")] public List<int> UILevelsTutorialLevels = [3, 5, 9, 15];
    [Entry("UI_BLADES_SHOW_LEVEL")] public int UIBladesLevel;
    [Entry("UI_COINS_LEVEL")] public int UICoinsLevel;
    [Entry("UI_TITLE_LEVEL")] public int UITitleLevel;
    [Entry("UI_PROGRESS_LEVEL")] public int UIProgressLevel;
    [Entry("UI_SETTINGS_LEVEL")] public int UISettingsLevel;

    // Variants of the screens.
    [Entry("UI_BUTTON_RV_ANIMATED")] public bool UIButtonRVAnimated;
    [Entry("UI_LEVELS_PLAY_BUTTON")] public bool UILevelsPlayEnabled;
    [Entry("UI_LEVELS_PLAY_GRID")] public Int2 UILevelsPlayGrid = new(-1, -1);
    [Entry("UI_LEVELS_PLAY_GRID_SPACING")] public Vector4 UILevelsPlayGridSpacing = new(15, 15, 60, 60);
    [Entry("MYSTERY_UNLOCK_BY_LEVEL")] public bool MysteryUnlockByLevel;
    [Entry("BLADES_AUTO_OPEN")] public bool bladesAutoOpen;

    // Factors on every blade's speed.
    [Entry("BLADE_SPEED_FACTOR")] public float bladeSpeedFactor = 1;
    [Entry("BLADE_SPEED_MOVE_FACTOR")] public float bladeSpeedMoveFactor = 1;

    // The camera of the levels that bring none of their own.
    [Entry("CAMERA_POSITION")] public Vector3 cameraPosition = new(0, 2.15f, -5.24f);
    [Entry("CAMERA_AIM")] public Vector3 cameraAim;
    [Entry("CAMERA_ROTATION")] public float cameraRotation = -35;
    [Entry("CAMERA_MAX_FOLLOW_SPEED_UP")] public float CameraFollowSpeedUp = 1;
    [Entry("CAMERA_MAX_FOLLOW_SPEED_DOWN")] public float CameraFollowSpeedDown = 0.5f;
    [Entry("CAMERA_ORBIT_SENSITIVITY")] public float CameraOrbitSensitivity;
    [Entry("CAMERA_PITCH_SENSITIVITY")] public float CameraPitchSensitivity;
    [Entry("CAMERA_NOISE_ENABLED")] public bool CameraNoiseEnabled;
    [Entry("CAMERA_NOISE_AMPLITUDE")] public float CameraNoiseAmplitude = 1;
    [Entry("CAMERA_NOISE_FREQUENCY")] public float CameraNoiseFrequency = 1;

    // Controls; the gesture threshold is in pixels.
    [Entry("DYNAMIC_TRAY_SPEED")] public bool hasDynamicTraySpeed = true;
    [Entry("HOLD_TO_SLICE")] public bool holdToSlice;
    [Entry("HOLD_BLADE_ACCELERATION")] public Range HoldBladeAcceleration = new(0.15f, 1);
    [Entry("HOLD_TO_SLICE_GESTURE_THRESHOLD")] public float holdToSliceGestures = 20;
    [Entry("HOLD_TO_SLICE_AUTO_RETURN")] public float holdToSliceAutoReturn = -1;
    [Entry("HINTS_ARROW")] public bool hasHintsArrow;

    // Seconds until the game moves on, starts or hints by itself; negative for never.
    [Entry("AUTO_PROGRESS_TIME")] public float AutoProgressTime = -1;
    [Entry("LEVEL_AUTO_START_TIME")] public float LevelAutoStartTime = -1;
    [Entry("TUTORIAL_INACTIVITY")] public float TutorialInactivity = -1;

    // Which pair of cutting sounds a blade without its own makes.
    [Entry("DEFAULT_SOUNDS")] public int DefaultSounds;
}
