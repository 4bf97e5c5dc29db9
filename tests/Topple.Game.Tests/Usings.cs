global using System.Numerics;
global using Topple.Game.Foundation;
global using Topple.Platform.Scenes;
global using Topple.Testing;
