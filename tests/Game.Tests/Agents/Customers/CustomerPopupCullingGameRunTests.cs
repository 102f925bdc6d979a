using System.Numerics;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Utils.RenderersVisibility;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

/// <summary>A customer's popup in the default game animates only while the customer is on screen (here: far behind the camera, then in front of it).</summary>
public sealed class CustomerPopupCullingGameRunTests
{
    [Fact]
    public void A_popup_shown_off_screen_waits_with_its_animator_off_and_shows_once_the_customer_comes_into_view()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        var scope = run.Launch!.GameplayScope!;
        var customer = scope.Resolve<CustomerFactory>().Create(
            new CustomerParams { Data = run.Content.Get<CustomersData>().Customers[0], Position = new Vector3(24f, 0f, -200f) });
        // Off its agent, so the customer stays where it is put instead of snapping onto the walkable ground in view.
        customer.GetComponentInChildren<Brindlewick.Engine.Navigation.NavMeshAgent>(includeInactive: true)!.Enabled = false;
        customer.Transform.Position = new Vector3(24f, 0f, -200f);
        var popup = customer.GetComponentInChildren<CustomerPopup>(includeInactive: true)!;
        var culling = popup.GetComponentInChildren<AnimatorCulling>(includeInactive: true)!;
        run.StepFrames(2);

        popup.Show(MoodIconType.Happy);
        run.StepFrames(2);
        Assert.False(culling.Animator!.Enabled);
        Assert.False(popup.GetComponent<Brindlewick.Engine.Ui.Canvas>()!.Enabled);

        customer.Transform.Position = new Vector3(24f, 0f, 24f);
        run.StepFrames(3);
        Assert.True(culling.Animator.Enabled);
        Assert.True(popup.GetComponent<Brindlewick.Engine.Ui.Canvas>()!.Enabled);
        Assert.True(culling.Animator.GetBool("IsShowing"));
    }
}
