namespace VelvetAce.Engine.Text;

/// <summary>A stretch of text that looks the same throughout.</summary>
readonly record struct TextSpan(string Text, SKColor? Color = null, bool Bold = false, string? Link = null);
