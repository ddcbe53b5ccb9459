namespace Teefolk.Game;

/// <summary>Shows a 3D object in an image, through a camera rig of its own that stands far from everything else.</summary>
public sealed class UI3DRenderer : Component
{
    private const float FirstRigX = -100;
    private const float RigSpacing = 5;

    private sealed class Statics
    {
        public int num;
    }

    public required Image rawImage;
    public required Template<UI3DRendererCam> cameraRig;
    public int textureSize = 256;

    public UI3DRendererCam? uiRendCam { get; private set; }

    protected override void OnEnable() => uiRendCam?.Node.Active = true;

    // A picture that nobody sees is not worth drawing.
    protected override void OnDisable() => uiRendCam?.Node.Active = false;

    protected override void OnDestroy() => uiRendCam?.Node.Destroy();

    /// <summary>Shows a fresh copy of the template, in place of any earlier one, and returns the copy.</summary>
    public Node Setup(Template goToRend)
    {
        uiRendCam?.Node.Destroy();
        var texture = new RenderTexture(textureSize, textureSize);
        rawImage.Texture = texture;
        var place = Vector3.Right * (FirstRigX - RigSpacing * App.Shared<Statics>().num++);
        uiRendCam = cameraRig.Spawn(place, Quaternion.Identity, Node.Scene?.Root);
        uiRendCam.Node.Active = IsRunning;
        return uiRendCam.Setup(goToRend, texture);
    }
}

/// <summary>A rig that turns an object to face the camera among its children.</summary>
public sealed class UI3DRendererCam : Component
{
    public Node Setup(Template goToSpawn, RenderTexture tex)
    {
        Node.Require<Camera>().Target = tex;
        return goToSpawn.Spawn(Node.Position, Quaternion.Euler(0, 180, 0), Node);
    }
}

/// <summary>Gives the <see cref="UI3DRenderer"/> on its node something to show when it starts.</summary>
public sealed class UI3DRendererAutoSetup : Component
{
    public required Template goToRender;

    protected override void OnStart() => Node.Require<UI3DRenderer>().Setup(goToRender);
}
