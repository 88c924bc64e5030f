global using System.Collections;
global using System.Numerics;
global using System.Text.Json.Nodes;
