using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Progress;

/// <summary>A coin balance label that follows the wallet's coin-update event while it is shown.</summary>
public sealed class coinTextManager : Component
{
    private Text? CoinText;

    protected override void OnActivated()
    {
        CoinText = GetComponent<Text>();
        CoinsManagerScript.CoinUpdate.Subscribe(UpdateCoinText);
    }

    protected override void OnDeactivated() => CoinsManagerScript.CoinUpdate.Unsubscribe(UpdateCoinText);

    public void UpdateCoinText(int a)
    {
        if (CoinText is not null)
        {
            CoinText.Value = a.ToString(CultureInfo.InvariantCulture);
        }
    }
}
