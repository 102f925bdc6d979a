/*
 * Checks that instantiating a template copies the settings of its box, capsule and character
 * controller, and that the copies register with the world's physics.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Physics;

public sealed class ColliderCloneTests
{
    /// <summary>
    /// Each setting gets a distinctive value, so one that fell back to a default would show up. The
    /// template is switched off, hence the explicit activation of the clone. No step runs before
    /// the count is read: three colliders must be registered at once, the controller being one of
    /// them, and the template's own are not counted.
    /// </summary>
    [Fact]
    public void A_cloned_template_keeps_every_collider_setting_and_takes_part_at_once()
    {
        var world = new TestWorld();
        var template = new GameObject("Template");
        template.SetActive(false);
        var box = template.AddComponent<BoxCollider>();
        box.Center = new Vector3(1f, 2f, 3f);
        box.Size = new Vector3(4f, 5f, 6f);
        box.IsTrigger = true;
        var capsule = template.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 3f;
        capsule.Direction = CapsuleAxis.Z;
        var controller = template.AddComponent<CharacterController>();
        controller.StepOffset = 0.4f;

        var clone = world.Instantiate(template);
        clone.SetActive(true);

        var clonedBox = clone.GetComponent<BoxCollider>()!;
        Assert.Equal((box.Center, box.Size, true), (clonedBox.Center, clonedBox.Size, clonedBox.IsTrigger));
        var clonedCapsule = clone.GetComponent<CapsuleCollider>()!;
        Assert.Equal((0.25f, 3f, CapsuleAxis.Z), (clonedCapsule.Radius, clonedCapsule.Height, clonedCapsule.Direction));
        Assert.Equal(0.4f, clone.GetComponent<CharacterController>()!.StepOffset);
        Assert.Equal(3, world.Context.Physics.ColliderCount);
    }
}
