global using System.Numerics;
global using SkiaSharp;
global using VelvetAce.Engine.Animation;
global using VelvetAce.Engine.Drawing;
global using VelvetAce.Engine.Input;
global using VelvetAce.Engine.Layout;
global using VelvetAce.Engine.Timing;
