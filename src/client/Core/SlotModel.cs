namespace VelvetAce.Client.Core;

/// <summary>One machine of the slot catalogue, read from its row of the server's list.</summary>
sealed class SlotModel(string[] row)
{
    public int ID => row.Int(0);

    /// <summary>The theme, which is also the card's title and picture.</summary>
    public string Name => row.Text(1);

    /// <summary>The bundle's path in the store; empty for a built-in machine.</summary>
    public string Link => row.Text(2);

    /// <summary>True when there is nothing to download.</summary>
    public bool Download => Link == "";

    public float DownloadPercent { get; set; }
    public Bundle? Bundle { get; set; }

    // The skin's layout. Each array has one entry for each screen shape.
    public int RoofOrder => row.Int(3);
    public string[] StairYRatios => Fields(4, 5, 6);
    public string RoofY => row.Text(7);
    public string[] LeftColumnXRatios => Fields(8, 10, 12);
    public string[] LeftColumnYRatios => Fields(9, 11, 13);
    public string[] RightColumnXRatios => Fields(14, 16, 18);
    public string[] RightColumnYRatios => Fields(15, 17, 19);
    public string MaxBetTextX => row.Text(20);
    public string MaxBetX => row.Text(21);
    public string SpinX => row.Text(22);
    public string AutoSpinX => row.Text(23);
    public string CardBg => row.Text(24);
    public string TextSettingsMaxBet => row.Text(25);
    public string TextSettingsSpin => row.Text(26);
    public string TextSettingsAutoSpin => row.Text(27);
    public string TextSettingsBalanceTitle => row.Text(28);
    public string TextSettingsBalance => row.Text(29);
    public string TextSettingsTotalBetTitle => row.Text(30);
    public string TextSettingsTotalBet => row.Text(31);
    public string TextSettingsYourWinTitle => row.Text(32);
    public string TextSettingsYourWin => row.Text(33);

    string[] Fields(params int[] indexes) => [.. indexes.Select(index => row.Text(index))];
}
