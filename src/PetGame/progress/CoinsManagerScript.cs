using System.Globalization;
using PetGame.Platform.Audio;
using PetGame.Platform.Events;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Rewards;

namespace PetGame.Progress;

/// <summary>
/// The wallet: the one place that reads and changes the coin and biscuit (bone) balances,
/// keeps every balance label of its scene current and plays the coin and bone sounds.
/// Balances live only in the preference store; every change is written at once.
/// </summary>
public sealed class CoinsManagerScript : Component
{
    /// <summary>The registered wallet; the first live one wins, so each new scene's wallet takes over.</summary>
    public static CoinsManagerScript? _instance;

    /// <summary>Raised with the new coin balance after every change, so subscribed labels stay current.</summary>
    public static readonly AtomicEvent<int> CoinUpdate = new();

    public List<Text> CoinTextObjects = [];
    public List<Text> BoneTextObjects = [];
    public AudioClip? ButtonSound;
    public AudioClip? CoinSound;
    public AudioClip? BoneSound;
    public Transform? CoinObject;
    public string CoinStorageNameString = PreferenceKeys.CoinStore;
    public string BoneStorageNameString = PreferenceKeys.BoneStore;
    public Text? Coinstext;

    private AudioSource? AS;

    protected override void OnCreated()
    {
        if (!IsLive(_instance))
        {
            _instance = this;
        }

        AS = GetComponent<AudioSource>();
    }

    protected override void OnStarted()
    {
        UpdateAllCoinText();
        UpdateAllBoneText();
    }

    public int GetCoin() => Balance(CoinStorageNameString);

    public int GetBone() => Balance(BoneStorageNameString);

    /// <summary>
    /// Adds <paramref name="value"/> (negative to spend) to the coins. The balance stays within
    /// 0 and the largest int: a win on a full purse keeps it full instead of wrapping negative.
    /// </summary>
    public void CoinValueChange(int value)
    {
        var balance = Added(GetCoin(), value);
        Engine.Preferences.SetInt(CoinStorageNameString, balance);
        UpdateAllCoinText();
        PlayIfPresent(CoinSound);
        CoinUpdate.Raise(balance);
    }

    /// <summary>Adds <paramref name="value"/> to the bones (shown to the player as biscuits), within the same bounds as the coins.</summary>
    public void BoneValueChange(int value)
    {
        Engine.Preferences.SetInt(BoneStorageNameString, Added(GetBone(), value));
        UpdateAllBoneText();
        PlayIfPresent(BoneSound);
    }

    public void UpdateAllCoinText() => ShowBalance(CoinTextObjects, CoinStorageNameString);

    public void UpdateAllBoneText() => ShowBalance(BoneTextObjects, BoneStorageNameString);

    /// <summary>The coin template's object; there is no separate bone template.</summary>
    public SceneObject? GetCoinObject() => CoinObject?.SceneObject;

    public SceneObject? GetBoneObject() => CoinObject?.SceneObject;

    public void ButtonClick() => PlayIfPresent(ButtonSound);

    public void PlaySound(AudioClip a) => PlayIfPresent(a);

    public void DestroyObject(Transform a) => SceneObject.Destroy(a?.SceneObject);

    /// <summary>The free-coins button: asks for a rewarded video whose reward is 100 coins.</summary>
    public void showrewardedVideoFreeCoins() => RewardDispatcher.ShowRewarded(RewardDispatcher.FreeCoins);

    /// <summary>The free-coins reward, called for a video watched to the end.</summary>
    public void CompleteMethod(bool completed)
    {
        if (!completed)
        {
            return;
        }

        CoinValueChange(100);
        if (Coinstext is not null)
        {
            Coinstext.Value = GetCoin().ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowBalance(List<Text> labels, string key)
    {
        foreach (var label in labels)
        {
            if (label is not null)
            {
                label.Value = Balance(key).ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    // A negative stored balance (a hand-edited file) reads 0, logged once.
    private int Balance(string key) => Engine.Preferences.GetIntInRange(key, 0, int.MaxValue);

    private static int Added(int balance, int value) => (int)Math.Clamp((long)balance + value, 0, int.MaxValue);

    private void PlayIfPresent(AudioClip? clip)
    {
        if (clip is not null && AS is not null)
        {
            AS.PlayOneShot(clip);
        }
    }
}
