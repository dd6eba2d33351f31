using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>One slot of the daily reward: its background (whose colour shows its state), tick, collect button and what it gives.</summary>
public sealed class DailyRewardHandler
{
    public Image? BgHolder;
    public Transform? Tick;
    public Button? Holder;
    public int CoinValue;
    public int BoneValue;
}
