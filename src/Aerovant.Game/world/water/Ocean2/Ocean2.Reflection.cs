/*
 * Draws the scene twice more with two cameras of its own and hands the pictures to the water
 * material. StartOcean calls SetupOffscreenRendering for the cameras and then EnableReflection,
 * which makes the textures through MakeTextures. OnLateUpdate decides in every frame whether the
 * pictures are shown, and if so aims both cameras by the main one. The two textures are made and
 * dropped together, and while they are null nothing is shown.
 */
namespace Aerovant.Game;

// The two further pictures that the water shows: the land mirrored in it, and the ground beneath it.
public sealed partial class Ocean2
{
    private const float ClipOffset = 0.02f;
    private const int LowTextureSide = 128;
    private const int FineTextureSide = 512;

    public int renderTexWidth = LowTextureSide;
    public int renderTexHeight = LowTextureSide;
    public bool renderReflection = true;
    public int renderLayers = ~0;

    private Camera? reflectionCamera;
    private Camera? refractionCamera;
    private RenderTexture? reflectionTexture;
    private RenderTexture? refractionTexture;

    /// <summary>Both pictures draw the scene again, which the lower quality levels and the player's setting may forbid.</summary>
    private static bool CanAffordReflection =>
        Quality.Level == QualityLevel.High && QualityManager.Instance.qualityLevel.detailedWater != QualityManager.WaterType.Fastest;

    public void EnableReflection(bool isActive)
    {
        renderReflection = isActive;
        MakeTextures();
    }

    public void ReflectionQuality(string quality)
    {
        // Anything but the exact word "Low" gives the fine size.
        renderTexWidth = renderTexHeight = quality == "Low" ? LowTextureSide : FineTextureSide;
        MakeTextures();
    }

    // After the camera has moved for this frame.
    public override int ExecutionOrder => 1000;

    protected override void OnLateUpdate()
    {
        Camera? main = Camera.Main;
        // renderReflection needs no test here, since MakeTextures leaves the textures null when it
        // is off.
        bool isShown = main is not null && reflectionTexture is not null && CanAffordReflection;
        ShowPictures(isShown);
        if (isShown)
            RenderReflectionAndRefraction(main!);
    }

    protected override void OnDisable()
    {
        reflectionTexture = refractionTexture = null;
        ShowPictures(false);
    }

    private void SetupOffscreenRendering()
    {
        if (renderReflection)
            material.SetVector("_Size", new Vector4(size, 0));

        Node holder = Node.AddChild("DeepWaterOffscreenCam");
        (reflectionCamera, refractionCamera) = (AddCamera(), AddCamera());

        Camera AddCamera() => holder.Add(new Camera { Backdrop = Backdrop.Color, Order = -1, Enabled = false });
    }

    private void MakeTextures()
    {
        (reflectionTexture, refractionTexture) = (Make("Reflection"), Make("Refraction"));
        // Takes the former textures off the material; the next OnLateUpdate puts the new ones on.
        ShowPictures(false);

        RenderTexture? Make(string name) => renderReflection ? new RenderTexture(name, renderTexWidth, renderTexHeight) : null;
    }

    private void ShowPictures(bool shown)
    {
        material.SetTexture(WaterKeys.Reflection, shown ? reflectionTexture : null);
        material.SetTexture(WaterKeys.Refraction, shown ? refractionTexture : null);
        // EnableReflection can be called before StartOcean has made the cameras.
        reflectionCamera.OrNull()?.Enabled = shown;
        refractionCamera.OrNull()?.Enabled = shown;
    }

    private void RenderReflectionAndRefraction(Camera main)
    {
        // A plane holds the points where the normal times the point, plus D, is 0, so water at
        // height 3 needs a D of -3. Lowering D by 0.02 raises the clip plane to 3.02.
        var surface = new Plane(Vector3.Up, -Node.Position.Y);
        Aim(reflectionCamera!, reflectionTexture, Matrix4x4.CreateReflection(surface) * main.View, surface with { D = surface.D - ClipOffset });
        Aim(refractionCamera!, refractionTexture, main.View, new Plane(-Vector3.Up, ClipOffset));

        // The main camera's lens is copied so that the pictures fit the screen; the aspect is set
        // as well because the textures may be square while the screen is not.
        void Aim(Camera camera, RenderTexture? target, Matrix4x4 view, Plane clip)
        {
            (camera.Target, camera.ViewOverride, camera.ClipPlane) = (target, view, clip);
            (camera.FieldOfView, camera.AspectOverride, camera.Near, camera.Far) = (main.FieldOfView, main.Aspect, main.Near, main.Far);
            // The water layer is left out, or the water would appear in its own pictures.
            camera.LayerMask = renderLayers & ~(1 << MyGameManager.layerWater);

            // Where the picture stays clear, the water shows the sky.
            camera.Background = Atmosphere.FogColor.WithAlpha(0);
        }
    }
}
