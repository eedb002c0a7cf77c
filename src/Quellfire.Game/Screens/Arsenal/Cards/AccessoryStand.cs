namespace Quellfire.Game;

/// <summary>How a card's model stands on the accessory screen's stand, as its pool item gives it.</summary>
internal static class AccessoryStand
{
    /// <summary>Moves the model onto the stand at the item's accessory pose, and shows the stand.</summary>
    public static void Place(SceneObject model, SceneObject stand)
    {
        var item = model.Get<ObjectPool_Item>();
        model.SetParent(stand, keepWorldPose: false);
        (model.LocalPosition, model.LocalEulerAngles, model.LocalScale) =
            (item.GetPositionAccessory(), item.GetRotationAccessory(), item.GetScaleAccessory());
        stand.Active = true;
    }
}
