using System.Numerics;
namespace Tools.Models;

/// <summary>The course's own colours, as RRGGBB.</summary>
internal sealed record CourseColours(
    string Grass, string Infield, string Dirt, string Rail, string Post, string Stand, string Roof, string Seat,
    string Tree, string Trunk, string Gate, string GateDoor, string SkyTop, string SkyHorizon, string Fog);
