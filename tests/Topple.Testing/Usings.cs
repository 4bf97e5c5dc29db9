global using System.Numerics;
global using Topple.Platform.Scenes;
