/*
 * Checks how the special UI materials are found and told apart, and which material an image ends
 * up drawing with. The grey material is a shared instance reached by path or by property, while a
 * spotlight is known by the properties set on it.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class MaterialModeTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_grey_material_loads_by_path_and_the_spotlight_is_recognised_by_its_properties()
    {
        // Makes the path known to Resources, so it has to come before the load.
        UIMaterials.RegisterResources();
        var grey = Resources.Load<Material>(UIMaterials.DesaturatePath);
        Assert.Same(UIMaterials.Desaturate, grey);
        Assert.True(UIMaterials.IsDesaturate(grey));
        Assert.False(UIMaterials.IsSpotlight(grey));

        var spot = UIMaterials.CreateSpotlight();
        Assert.True(UIMaterials.IsSpotlight(spot));
        spot.SetVector("_Center", new Vector4(0.25f, 0.5f, 0f, 0f));
        Assert.Equal(0.25f, spot.GetVector("_Center").x);

        var authored = new Material(Shader.Find("Custom/Mask"));
        Assert.False(UIMaterials.IsSpotlight(authored));
        // A zero vector is enough: what counts is that the property has been set, not its value.
        authored.SetVector("_Center", Vector4.zero);
        authored.SetFloat("_Radius", 2f);
        Assert.True(UIMaterials.IsSpotlight(authored));

        var canvas = UiBuilder.Canvas("Canvas");
        var img = UiBuilder.Image(canvas.transform, "Img", Vector2.zero, new Vector2(10f, 10f), null, Color.white);
        // An image without a material of its own falls back to the shared default.
        Assert.Same(Graphic.defaultMaterial, img.materialForRendering);
        img.material = grey;
        Assert.Same(grey, img.materialForRendering);
    }
}
