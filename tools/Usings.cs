global using System.Numerics;
global using SkiaSharp;
global using VelvetAce.Engine;
global using VelvetAce.Harness;
