using System.Globalization;
using PetGame.Platform.Clock;
using PetGame.Platform.Messaging;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>
/// The one-time surprise gift, a pet: the first time its panel opens the wait starts; once
/// <see cref="WaitTime"/> days have passed on the device clock the gift is ready and its claim
/// button opens; claimed, the pet is owned and selected and the panel reads "COLLECTED" for good.
/// </summary>
public sealed class SurpriseGiftNotification : Component
{
    public const int NeverOpened = 0;
    public const int Waiting = 1;
    public const int Ready = 2;
    public const int Collected = 3;

    /// <summary>The gift pet's catalogue number.</summary>
    public const int GiftPet = 10;

    public const string CollectedText = "COLLECTED";
    public const string ReadyText = "YOUR GIFT IS READY!";

    /// <summary>Days from the first opening until the gift can be claimed.</summary>
    public float WaitTime = 2f;

    public Button? ClaimButton;
    public Text? TestField;

    /// <summary>The pet store's object; its store is rebuilt after the claim.</summary>
    public Transform? tempObj;

    /// <summary>The waiting bar: the share of the waiting time that has passed.</summary>
    public Image? Filler;

    private int state;
    private DateTime currentDate;
    private DateTime oldDate;
    private DateTime tempDateTime;
    private DateTime incrementedtime;

    public int State => state;

    public void PriseCollected()
    {
        if (state != Ready)
        {
            return;
        }

        Engine.Preferences.SetInt(PreferenceKeys.SurpriseGiftState, Collected);
        state = Collected;
        if (ClaimButton is not null)
        {
            ClaimButton.Interactable = false;
        }

        GameConstantsPicker.setBirdsStats(GiftPet, "1");
        GameConstantsPicker.setBirdSelect(GiftPet - 1);
        if (tempObj is not null)
        {
            Messages.SendUpwards(tempObj.SceneObject, "CallDefault");
        }

        ShowState();
    }

    protected override void OnActivated()
    {
        var prefs = Engine.Preferences;
        state = prefs.GetInt(PreferenceKeys.SurpriseGiftState);
        currentDate = Engine.Clock.Now;
        if (state == NeverOpened)
        {
            StartWaiting();
        }
        else if (state == Waiting)
        {
            if (DeviceTime.TryParsePackedText(prefs.GetString(PreferenceKeys.SurpriseGiftStart), out oldDate))
            {
                tempDateTime = oldDate;
                incrementedtime = DeviceTime.AddDays(tempDateTime, WaitTime);
            }
            else
            {
                // A damaged start time starts the wait again rather than giving the gift away or never.
                StartWaiting();
            }
        }

        ShowState();
    }

    /// <summary>The wait runs on while the panel is open: the gift turns ready the moment it is due.</summary>
    protected override void OnUpdate()
    {
        if (state != Waiting)
        {
            return;
        }

        currentDate = Engine.Clock.Now;
        ShowState();
    }

    private void StartWaiting()
    {
        state = Waiting;
        oldDate = currentDate;
        Engine.Preferences.SetInt(PreferenceKeys.SurpriseGiftState, Waiting);
        Engine.Preferences.SetString(PreferenceKeys.SurpriseGiftStart, DeviceTime.ToPackedText(oldDate));
        incrementedtime = DeviceTime.AddDays(oldDate, WaitTime);
        Engine.Log.Info("Saving this date to prefs: " + oldDate.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
    }

    private void ShowState()
    {
        if (state == Waiting && currentDate >= incrementedtime)
        {
            state = Ready;
            Engine.Preferences.SetInt(PreferenceKeys.SurpriseGiftState, Ready);
        }

        if (ClaimButton is not null)
        {
            ClaimButton.Interactable = state == Ready;
        }

        if (Filler is not null)
        {
            Filler.FillAmount = state == Waiting ? WaitedShare() : 1f;
        }

        if (TestField is not null)
        {
            TestField.Value = state switch
            {
                Waiting => "READY IN " + TimeLeft(),
                Ready => ReadyText,
                _ => CollectedText,
            };
        }
    }

    /// <summary>0 to 1; a clock set back before the start shows an empty bar.</summary>
    private float WaitedShare()
    {
        var total = (incrementedtime - oldDate).TotalSeconds;
        return total <= 0 ? 1f : (float)Math.Clamp((currentDate - oldDate).TotalSeconds / total, 0, 1);
    }

    private string TimeLeft()
    {
        var left = incrementedtime - currentDate;
        if (left.TotalHours >= 24)
        {
            var days = (int)left.TotalDays;
            return days + (days == 1 ? " DAY " : " DAYS ") + left.Hours + " H";
        }

        return left.TotalMinutes >= 60 ? (int)left.TotalHours + " H " + left.Minutes + " MIN" : Math.Max(1, (int)Math.Ceiling(left.TotalMinutes)) + " MIN";
    }
}
