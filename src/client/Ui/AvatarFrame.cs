namespace VelvetAce.Client.Ui;

/// <summary>A player's round picture in a rim, with a flag and a level if it is given them.</summary>
class AvatarFrame : Box
{
    readonly float diameter;
    FlagIcon? flag;
    Picture? levelPlate;
    Label? level;

    /// <param name="diameter">Of the whole, rim included.</param>
    public AvatarFrame(float diameter, Brush? rim = null)
        : base(new BoxStyle(rim ?? Theme.GoldMetal, BoxStyle.Round) { Shadow = Theme.SmallShadow })
    {
        (this.diameter, Size, Padding) = (
            diameter,
            new Vector2(diameter),
            MathF.Round(Math.Clamp(diameter / 22, 2, 6))
        );
        // What shows until the picture has arrived.
        Add(
            new Box(new(Theme.Velvet, BoxStyle.Round))
            {
                new Icon(Glyph.Account, diameter * 0.6f, Theme.Soft.Faded(0.5f)),
            }.Stretched()
        );
        Picture = Add(new Picture { Radius = BoxStyle.Round, Fitting = PictureFit.Cover }.Stretched());
    }

    public Picture Picture { get; }

    public Brush? Rim
    {
        get => Style.Fill;
        set => Style = Style with { Fill = value };
    }

    /// <summary>The country's number; null for no flag.</summary>
    public int? Flag
    {
        get;
        set
        {
            flag ??= Add(new FlagIcon(Math.Clamp(diameter * 0.3f, 16, 34)).At(diameter * 0.36f, -diameter * 0.34f));
            (field, flag.Active, flag.Number) = (value, value is not null, value ?? 0);
        }
    }

    /// <summary>Empty for no level.</summary>
    public string Level
    {
        get => level?.Text ?? "";
        set
        {
            var side = Math.Clamp(diameter * 0.4f, 32, 44);
            levelPlate ??= Add(new Picture("Badges/Level").Sized(side).At(-diameter * 0.42f, diameter * 0.34f));
            level ??= levelPlate.Add(new Label("", Theme.Strong.Sized(side * 0.42f)) { MaxLines = 1 }.Sized(side - 4));
            (level.Text, levelPlate.Active) = (value, value != "");
        }
    }
}

/// <summary>A country's round flag, by its number. An unknown number gives the globe.</summary>
sealed class FlagIcon : Picture
{
    public FlagIcon(float side = 24, int number = 0) => (Size, Number) = (new Vector2(side), number);

    public int Number
    {
        get;
        set => (field, Sprite) = (value, Stage.Sprites.Find($"Flags/{value}") ?? Stage.Sprites["Flags/0"]);
    }
}
