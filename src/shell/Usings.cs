global using System.Numerics;
global using Orvin.Content;
global using Orvin.Core;
global using Orvin.Diagnostics;
global using Orvin.Engine;
global using Orvin.Engine.UI;
global using Orvin.Lua;
global using Orvin.UI;
