global using System.Numerics;
global using Orvin.Engine;
