global using System.Numerics;
global using Orvin.Engine;
global using Orvin.Lua;
global using Orvin.UI;
