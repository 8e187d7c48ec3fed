namespace VelvetAce.Engine.Text;

/// <summary>A stage's recently fitted texts, so that rows which scroll back into view are not shaped again.</summary>
sealed class TextCache
{
    const int GenerationSize = 512;

    Dictionary<TextRequest, FittedText> recent = [];
    Dictionary<TextRequest, FittedText> older = [];

    public FittedText Fit(TextRequest request, Stage stage)
    {
        if (recent.TryGetValue(request, out var text))
            return text;
        text = older.GetValueOrDefault(request) ?? new TextFitter(request, Fonts.Of(stage, request.Language)).Fit();
        if (recent.Count >= GenerationSize)
        {
            (recent, older) = (older, recent);
            recent.Clear();
        }
        return recent[request] = text;
    }
}
