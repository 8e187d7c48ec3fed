namespace VelvetAce.Engine.Animation;

/// <summary>Marks a node whose tweens, and those of everything in it, go on while game time is stopped.</summary>
public interface IKeepsRealTime;
