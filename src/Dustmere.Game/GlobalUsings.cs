// The engine's namespaces are the game's ground: every folder may use them.
global using System.Numerics;
global using Dustmere.Engine;
global using Dustmere.Engine.Platform;
global using Dustmere.Engine.Rendering;
global using Dustmere.Engine.Text;
global using Dustmere.Engine.Ui;
