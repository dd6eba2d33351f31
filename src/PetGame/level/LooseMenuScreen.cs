using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Level;

/// <summary>A lose dialog (time out or out of energy): counts its coins and bones up and shows the level's points.</summary>
public sealed class LooseMenuScreen : Component
{
    public Text? CoinText;

    public Text? BiscuitText;

    public Text? PointText;

    private readonly CountUpCounter coinCounter = new(0.5f, 0.08f, 1f);

    private readonly CountUpCounter boneCounter = new(0.5f, 0.1f, 0.5f);

    private int PointTotal;

    public void StartDialog(int cointT, int biscutT, int pointT)
    {
        coinCounter.Label = CoinText;
        coinCounter.Total = cointT;
        boneCounter.Label = BiscuitText;
        boneCounter.Total = biscutT;
        StartSequence(CountUpCounter.CountBoth(this, coinCounter, boneCounter));
        boneCounter.Show(0);
        coinCounter.Show(0);
        PointTotal = pointT;
        if (PointText is not null)
        {
            PointText.Value = PointTotal.ToString(CultureInfo.InvariantCulture);
        }
    }
}
