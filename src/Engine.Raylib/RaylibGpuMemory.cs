namespace LaneRush.Engine.Raylib;

/// <summary>
/// What the renderer holds now on the drawing side: the meshes and sub-meshes uploaded with the bytes of
/// their buffers, the textures (mipmaps counted), the frame buffers of render textures (colour and
/// depth) and the UI's glyph atlases. A software renderer keeps all of it in the process's own memory.
/// </summary>
public readonly record struct RaylibGpuMemory(int Meshes, int MeshParts, long MeshBytes, int Textures, long TextureBytes, int Targets, long TargetBytes, int FontAtlases, long FontBytes)
{
    public static RaylibGpuMemory Now()
    {
        var (textures, textureBytes, targets, targetBytes) = RaylibTextures.Figures();
        return new(RaylibMeshes.Count, RaylibMeshes.PartCount, RaylibMeshes.Bytes, textures, textureBytes, targets, targetBytes, RaylibUiFonts.AtlasCount, RaylibUiFonts.AtlasBytes);
    }

    public override string ToString() => FormattableString.Invariant(
        $"{Meshes} meshes ({MeshParts} parts, {MeshBytes / 1048576.0:F1} MB), {Textures} textures ({TextureBytes / 1048576.0:F1} MB), {Targets} frame buffers ({TargetBytes / 1048576.0:F1} MB), {FontAtlases} glyph atlases ({FontBytes / 1048576.0:F1} MB)");
}
