/*
 * Lets the player swap soldiers in front of a camera and sends the name of the middle one as the
 * choice. OnComponentCreate writes the version, wires the button and at once asks for the name
 * screen in place of this one. While the component is updated, SelectModel turns a press on
 * another soldier into a TranslateCharacter routine. The two share isTranslating, which admits one
 * swap at a time, and centerCharacter, which the button reads.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>The screen on which a new player would pick a soldier.</summary>
public sealed class E_LSelectCharacter : E_MVF_UI_Layer
{
    public C_SelectCharacter SelectCharacter = null!;

    public override void SocketLink() => SelectCharacter = Object.Get<C_SelectCharacter>();

    public override void SocketUnlink() { }
}

/// <summary>What the choice of a soldier asks for.</summary>
public sealed class SocketI_SelectCharacter : SocketTable
{
    /// <summary>
    /// These are questions that this screen only asks; the answers must be registered from outside,
    /// as C_ModelCamera does for its own socket.
    /// </summary>
    public readonly TED_ReturnMessage<string> GetGameVersion = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> UpdateCharacterType = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
}

/// <summary>How the choice of a soldier hands over to the choice of a name.</summary>
public sealed class SocketO_SelectCharacter : SocketTable
{
    public readonly TED_VoidMessage RequestShow_CreateNameRegion = new();
    public readonly TED_VoidMessage RequestHide_SelectCharacter = new();
}

/// <summary>Swaps a clicked soldier into the middle. Accounts have only one so far, so it moves on as soon as it opens.</summary>
public sealed class C_SelectCharacter : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    private const int SwapSteps = 10;

    public readonly SocketI_SelectCharacter SocketI = new();
    public readonly SocketO_SelectCharacter SocketO = new();

    public required Label Version;
    public required Button SelectCharacterButton;
    /// <summary>
    /// Seconds between the steps of a swap: ten steps at 0.1 make one second.
    /// </summary>
    public float TranslateDelay = 0.1f;
    /// <summary>Our screen gives none, since nothing here makes a model camera from it.</summary>
    public SceneObject? ModelCameraTemplate;
    /// <summary>
    /// A second swap begun during the first would take half-way positions for the soldiers' places
    /// and leave them there.
    /// </summary>
    private bool isTranslating;
    public required SceneObject centerCharacter;
    public required Camera ModelCamera;

    public static E_ModelCamera InitEntity(SceneObject template) => template.Instantiate().Get<E_ModelCamera>();

    public static SceneObject? GetCenterCharacter(E_ModelCamera entity) => entity.ModelCamera?.SocketO.GetCenterCharacter.Call();

    public override void OnComponentCreate()
    {
        DisplayVersion(GetGameVersion());
        SetSelectCharacterButton();
        ChangeLayer();
    }

    public string? GetGameVersion() => SocketI.GetGameVersion.Call();

    public void DisplayVersion(string? version) => Version.Text = "Version " + version;

    public void SetSelectCharacterButton() => SelectCharacterButton.AddListener(SelectCharacter);

    public override void OnComponentUpdate() => SelectModel();

    /// <summary>
    /// Null both when the reply is not OK and when it carries no account.
    /// </summary>
    public AccountInfo? GetAccount() => SocketI.GetAccount.Call() is var reply && reply.IsOk() ? reply.Data?.AccountInfo : null;

    public void DestroyCamera() => ModelCamera.Object.Destroy();

    private void SelectCharacter()
    {
        // The soldier's object name is what is sent as the character type, so renaming the scene
        // object changes the request.
        SocketI.UpdateCharacterType.Call(centerCharacter.Name);
        ChangeLayer();
    }

    private void ChangeLayer()
    {
        SocketO.RequestShow_CreateNameRegion.Publish();
        SocketO.RequestHide_SelectCharacter.Publish();
    }

    private void SelectModel()
    {
        // The ray is cast only for a fresh press with no swap under way. Soldiers are told apart
        // by position, so a press on the one in the middle does nothing.
        if (PointerDown() is { } pointer && !isTranslating && Physics.CastRay(ModelCamera.ScreenToRay(pointer), out var hit)
            && hit.Object is { } picked && picked.Position != centerCharacter.Position)
        {
            StartRoutine(TranslateCharacter(centerCharacter, picked));
        }
    }

    /// <summary>Where the first mouse button or the first finger went down in this frame.</summary>
    private static Vector2? PointerDown() =>
        Input.WasPressed(Key.MouseLeft) ? Input.MousePosition
        : Input.Touches is [{ Phase: TouchPhase.Began } finger, ..] ? finger.Position
        : null;

    private IEnumerator TranslateCharacter(SceneObject current, SceneObject selected)
    {
        isTranslating = true;
        // Both places are noted before anything moves, since the loop overwrites the positions
        // that it starts from.
        var (middle, aside) = ((current.Position, current.Rotation), (selected.Position, selected.Rotation));
        // The counter is a float so that the division keeps its fraction. Each step covers a share
        // of the way still left, not of the whole: of 10 units, 9 remain after the first step, 7.2
        // after the second and 5.04 after the third. The tenth share is 1, which lands both
        // soldiers exactly. Rotations and centerCharacter change only after the loop, so a press
        // of the button during a swap still sends the old soldier.
        for (var step = 1f; step <= SwapSteps; step++)
        {
            selected.Position = Vector3.Lerp(selected.Position, middle.Position, step / SwapSteps);
            current.Position = Vector3.Lerp(current.Position, aside.Position, step / SwapSteps);
            yield return Wait.Seconds(TranslateDelay);
        }

        (selected.Rotation, current.Rotation) = (middle.Rotation, aside.Rotation);
        (isTranslating, centerCharacter) = (false, selected);
    }
}
