using System.Numerics;
namespace Tools.Models;

/// <summary>
/// The one description of the racecourse, in content/models: its oval, where the race starts and ends, and its
/// colours. The course's meshes, its waypoints and triggers, the horses and their palettes all come from it.
/// </summary>
/// <param name="Name">The name of the course's template under "art/scene".</param>
/// <param name="Straight">The length of each straight; the home straight runs along +z at x = -Radius.</param>
/// <param name="Radius">The radius of the bends, at the middle of the track.</param>
/// <param name="Width">The width of the track.</param>
/// <param name="Start">Where on the back straight the gates stand, as z.</param>
/// <param name="Line">Where on the home straight the finishing line lies, as z.</param>
/// <param name="Lanes">The starting lanes of horses 1 to 6 across the pace group, horse 1 nearest the inner rail.</param>
/// <param name="Sun">The sun over the course, whose light and shadows are baked onto the ground.</param>
internal sealed record CourseDescription(
    string Name,
    float Straight,
    float Radius,
    float Width,
    float Start,
    float Line,
    float ReplayLine,
    float FinalRoad,
    float Beyond,
    float[] Lanes,
    float GodLane,
    string[] Coats,
    string[] Manes,
    string[] Silks,
    string[] Trims,
    CourseSun Sun,
    CourseColours Colours);
