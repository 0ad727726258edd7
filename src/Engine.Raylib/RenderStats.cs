namespace LaneRush.Engine.Raylib;

/// <summary>
/// What one drawn frame submitted for its 3D views (every camera, render textures included; the
/// screen overlay's canvases are not counted): draw calls (a mesh part, a particle system's quads,
/// a 3D text, a sky), the triangles they carried, and the state changes between them.
/// </summary>
public struct RenderStats
{
    public int Draws;
    public long Triangles;
    /// <summary>Times another shading program was bound.</summary>
    public int ProgramBinds;
    /// <summary>Times a material's values were handed to the bound program.</summary>
    public int MaterialSets;
    /// <summary>Single values and vectors handed to the programs (materials, lights, fog), and those
    /// skipped because the program already held them.</summary>
    public int ValuesHanded, ValuesSkipped;
    /// <summary>Draws of surfaces wholly past the fog's end, shaded as the fog's colour alone.</summary>
    public int BeyondFogDraws;
    /// <summary>Skies laid after opaque surfaces, only where none lies (a whole one or a patch under a
    /// see-through surface).</summary>
    public int LateSkies;
    /// <summary>Opaque surfaces drawn without blending (they come out with alpha 1 everywhere).</summary>
    public int UnblendedDraws;
    /// <summary>Cameras drawn (a mirror's counts like the screen's).</summary>
    public int Cameras;
}
