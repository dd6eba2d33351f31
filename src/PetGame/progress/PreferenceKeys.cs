using System.Globalization;

namespace PetGame.Progress;

/// <summary>
/// Every preference key the game reads or writes, defined once. A key written as a text and an
/// index is the text followed by the index's decimal digits ("ParkLevelLock" + 3 is
/// "ParkLevelLock3"); the builders below make them. A new key goes here, never as a literal
/// in the component that uses it, so two components cannot drift apart by a typo.
/// </summary>
public static class PreferenceKeys
{
    // Selections and catalogues.

    /// <summary>int: selected pet index 0 to 21 (pet number = index + 1).</summary>
    public const string BirdSelect = "BirdSelect_User";

    /// <summary>int: pet index shown in the pet store.</summary>
    public const string BirdSelectView = "BirdSelectView_User";

    /// <summary>int: selected owner index 0 to 15.</summary>
    public const string CharacterSelect = "CharacterSelect_User";

    /// <summary>int: owner index shown in the owner store.</summary>
    public const string CharacterSelectView = "CharacterSelectView_User";

    /// <summary>int family: 1 when pet n was unlocked by a rewarded video.</summary>
    public const string DogPurchasedByVideoPrefix = "DogPurchasedByVideo";

    // The spare counters and flags of the catalogue layer.
    public const string Stars = "Stars_user";
    public const string Trophy = "Trophy_user";
    public const string StateOfRetry = "GetStateOfRetry";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string PickerSelect = "PickerSelect_User";
    public const string PlayerLevel = "PlayerLevelPlay";

    // Wallet.

    /// <summary>int: coin balance.</summary>
    public const string CoinStore = "QZ_CoinStore";

    /// <summary>int: bone balance (biscuits on screen).</summary>
    public const string BoneStore = "QZ_BoneStore";

    // Level play and level progress.

    /// <summary>int: mode of the play scene about to load, 0 level, anything else free roam.</summary>
    public const string GameModeSelect = "GameModeSelect";

    /// <summary>int: level 0 to 4 within the chosen environment.</summary>
    public const string LevelSelected = "KT_levelSelected";

    /// <summary>int: 1 once any Park level was won.</summary>
    public const string PlayerClearLevel = "PlayerClearLevel";

    /// <summary>int: 1 asks the main menu to open straight on its level panel.</summary>
    public const string JumpToLevelScreen = "JumpToLevelScreen";

    /// <summary>int: 0 until a level's mission sequence has started once (after the tutorial).</summary>
    public const string DogPlayerFirstPay = "DogPlayerFirstPay";

    /// <summary>string: objective name of the item that registered the latest contact.</summary>
    public const string LastObjective = "Object";

    /// <summary>The level unlock families by environment: Park, Owner House, Farm House, Neighbour House, Dog House.</summary>
    public static readonly IReadOnlyList<string> LevelLockFamilies =
        ["ParkLevelLock", "OwnerHouseLock", "FarmHouseLock", "NeighBourHouseLevelLock", "DogHouseLevelLock"];

    // Side quests: quest j of a list keeps its count under the list's prefix + j and its reward state under that key + "rd".

    /// <summary>int family suffix: a quest's reward state, 0 not earned, 1 earned, 2 claimed.</summary>
    public const string QuestRewardSuffix = "rd";

    /// <summary>The key prefix of level <paramref name="level"/>'s quests in an environment ("ParkLevel0Quest").</summary>
    public static string LevelQuestPrefix(string environment, int level) => environment + Indexed("Level", level) + "Quest";

    /// <summary>The key prefix of an environment's free-roam quests ("ParkFreeRoamQuest").</summary>
    public static string FreeRoamQuestPrefix(string environment) => environment + "FreeRoamQuest";

    // Daily reward and surprise gift.

    /// <summary>int: the current daily slot 1 to 5 (index + 1); 6 right after the fifth was collected; 0 before the first start.</summary>
    public const string UserRewardRecord = "UserRewardRecord";

    /// <summary>int family: 1 when daily slot n (0 to 4) was collected in the current cycle.</summary>
    public const string UserRewardRecordClaimPrefix = "UserRewardRecordClaim";

    /// <summary>int: day of the month on which the last daily slot was collected; 0 after a month change.</summary>
    public const string UserDayReward = "UserDayReward";

    /// <summary>int: the month of that day.</summary>
    public const string UserMonthlyReward = "UserMonthlyReward";

    /// <summary>int: the surprise gift, 0 never opened, 1 waiting, 2 ready to claim, 3 collected.</summary>
    public const string SurpriseGiftState = "24HRewardCheck";

    /// <summary>string: the moment the gift panel was first opened, as the decimal text of a packed local date-time.</summary>
    public const string SurpriseGiftStart = "sysString";

    public static string UserRewardRecordClaim(int slot) => Indexed(UserRewardRecordClaimPrefix, slot);

    // Free roam.

    /// <summary>int family: 1 when free-roam destination n is open.</summary>
    public const string FreeRoamOpenPrefix = "KT_FreeROpen";

    // Accessories.
    public const string HatSelectedIndex = "HatSelectedIndex";
    public const string GlassesSelectedIndex = "GLassesSelectedIndex";
    public const string ShoesSelectedIndex = "ShoesSelectedIndex";
    public const string HatPurchasePrefix = "ChHatPurchase";
    public const string GlassesPurchasePrefix = "ChGlassesPurchase";
    public const string ShoesPurchasePrefix = "ChShoesPurchase";

    /// <summary>int: the owner's selected collar and glasses (item 0 to 11, one choice for all owners).</summary>
    public const string HumanHatSelectedIndex = "HumanHatSelectedIndex";
    public const string HumanGlassesSelectedIndex = "HumanGLassesSelectedIndex";

    /// <summary>int family: 1 when owner accessory item i is owned.</summary>
    public const string HumanHatPurchasePrefix = "HumanHatPurchase";
    public const string HumanGlassesPurchasePrefix = "HumanGlassesPurchase";

    /// <summary>int family: the cloth chosen for owner character n in play; no store writes it, so it reads 0.</summary>
    public const string SelectedClothPrefix = "ChSelectedClothIndex";

    public static string SelectedCloth(int character) => Indexed(SelectedClothPrefix, character);

    // Rewards, settings and consent.

    /// <summary>int: reward number of the latest rewarded-video request.</summary>
    public const string RewardKey = "RewardKey";

    /// <summary>float: sound-effect volume 0 to 1.</summary>
    public const string SoundVolume = "HJGameSoundStore";

    /// <summary>float: music volume 0 to 1.</summary>
    public const string MusicVolume = "HJGameMusicStore";

    /// <summary>int: 1 once the default volumes were stored.</summary>
    public const string FirstTimePlay = "FirstTimePlay";

    /// <summary>int: 1 once the player answered the consent screen.</summary>
    public const string UserConsent = "userConsent";

    // Desktop settings the player may write into the preference file by hand.

    /// <summary>int: 1 turns vsync off (missing keeps it on).</summary>
    public const string DesktopVsyncOff = "DesktopVsyncOff";

    /// <summary>
    /// int: 1 turns the 4x edge smoothing off, 0 keeps it on; missing chooses by the renderer
    /// (off on a software renderer, where it doubles the cost). Read when the window opens.
    /// </summary>
    public const string DesktopMsaaOff = "DesktopMsaaOff";

    /// <summary>int: 1 plays in a borderless fullscreen window (F11 and the settings screen switch it; applies at once).</summary>
    public const string DesktopFullscreen = "DesktopFullscreen";

    /// <summary>int: sun shadows 0 off, 1 low, 2 high; missing chooses by the renderer (low on a software renderer). Applies at once.</summary>
    public const string DesktopShadowQuality = "DesktopShadowQuality";

    /// <summary>float: the camera's turning speed as a factor, 0.25 to 3; missing is 1.</summary>
    public const string CameraSensitivity = "CameraSensitivity";

    /// <summary>int: 1 turns the camera's up and down around.</summary>
    public const string CameraInvertY = "CameraInvertY";

    /// <summary>int: 1 holds and hides the mouse pointer in play, so the mouse alone turns the camera (classic mouse-look); missing or 0 leaves it free.</summary>
    public const string MouseLookHoldPointer = "MouseLookHoldPointer";

    /// <summary>string family: the keys of a keyboard action, by key name, comma separated ("KeyBindingJump" = "Space"); missing keeps the defaults.</summary>
    public const string KeyBindingPrefix = "KeyBinding";

    /// <summary>The stored keys of the keyboard action named <paramref name="action"/> (spaces dropped: "KeyBindingMoveforward").</summary>
    public static string KeyBinding(string action) => KeyBindingPrefix + action.Replace(" ", "", StringComparison.Ordinal);

    /// <summary>The player's settings, which a reset of the progress keeps: volumes, display, camera, keys and the consent answer.</summary>
    public static bool IsSetting(string key) =>
        key is SoundVolume or MusicVolume or FirstTimePlay or UserConsent or DesktopVsyncOff or DesktopMsaaOff or DesktopFullscreen
            or DesktopShadowQuality or CameraSensitivity or CameraInvertY or MouseLookHoldPointer
        || key.StartsWith(KeyBindingPrefix, StringComparison.Ordinal);

    /// <summary>The marker key family beside an unlock lent by a rewarded video: "Ads" before the index.</summary>
    public const string RewardedMarker = "Ads";

    /// <summary>A family key: <paramref name="family"/> followed by the decimal digits of <paramref name="n"/>.</summary>
    public static string Indexed(string family, int n) => family + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rewarded marker of a family key: "ParkLevelLock" + 2 is marked by "ParkLevelLockAds2".</summary>
    public static string Marker(string family, int n) => Indexed(family + RewardedMarker, n);

    /// <summary>int: 1 when level <paramref name="level"/> of environment <paramref name="chapter"/> is open.</summary>
    public static string LevelLock(int chapter, int level) => Indexed(LevelLockFamilies[chapter], level);

    /// <summary>int: 1 when that level was opened by a rewarded video.</summary>
    public static string LevelLockAds(int chapter, int level) => Marker(LevelLockFamilies[chapter], level);

    /// <summary>int: 1 when free-roam destination <paramref name="destination"/> is open.</summary>
    public static string FreeRoamOpen(int destination) => Indexed(FreeRoamOpenPrefix, destination);

    /// <summary>int: 1 when destination 3 or 4 was opened by a rewarded video ("KT_FreeROpen3Ads").</summary>
    public static string FreeRoamOpenAds(int destination) => FreeRoamOpen(destination) + RewardedMarker;

    /// <summary>int: 1 when pet number <paramref name="pet"/> was unlocked by a rewarded video.</summary>
    public static string DogPurchasedByVideo(int pet) => Indexed(DogPurchasedByVideoPrefix, pet);

    /// <summary>string: "1" when pet number <paramref name="pet"/> is owned.</summary>
    public static string BirdState(int pet) => "Bird" + pet.ToString(CultureInfo.InvariantCulture) + "State";

    /// <summary>string: "1" when owner number <paramref name="owner"/> is owned; owner 7's key carries no digit.</summary>
    public static string CharacterState(int owner) =>
        owner == 7 ? "CharacterState" : "Character" + owner.ToString(CultureInfo.InvariantCulture) + "State";
}
