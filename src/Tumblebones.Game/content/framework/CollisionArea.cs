/*
 * Turns the engine's overlap and contact callbacks into events, so that an owner can react to a
 * collider on another node. Each callback hands its pair of events to Raise, which calls the plain
 * subscribers first and then the twins with this relay's node. Owners such as Sun subscribe in
 * their own OnCreate.
 */
namespace Tumblebones.Game;

/// <summary>
/// Passes the contacts of a child's collider on to the object that owns it. It filters nothing. The twins "WithTarget"
/// also say which relay was touched.
/// </summary>
public sealed class CollisionArea : Component
{
    public event Action<Collider>? onTriggerEnter, onTriggerStay, onTriggerExit;
    public event Action<Contact>? onCollisionEnter, onCollisionStay, onCollisionExit;
    /// <summary>
    /// The node lets one handler serve several relays and still tell them apart.
    /// </summary>
    public event Action<Node, Collider>? onTriggerEnterWithTarget, onTriggerStayWithTarget, onTriggerExitWithTarget;
    public event Action<Node, Contact>? onCollisionEnterWithTarget, onCollisionStayWithTarget, onCollisionExitWithTarget;

    public Node trans => Node;

    /// <summary>
    /// The handler lists are read here, before any handler runs, so one added during the call is
    /// first heard at the next callback.
    /// </summary>
    protected override void OnOverlapBegin(Collider other) => Raise(onTriggerEnter, onTriggerEnterWithTarget, other);
    protected override void OnOverlapStay(Collider other) => Raise(onTriggerStay, onTriggerStayWithTarget, other);
    protected override void OnOverlapEnd(Collider other) => Raise(onTriggerExit, onTriggerExitWithTarget, other);
    protected override void OnContactBegin(Contact contact) => Raise(onCollisionEnter, onCollisionEnterWithTarget, contact);
    protected override void OnContactStay(Contact contact) => Raise(onCollisionStay, onCollisionStayWithTarget, contact);
    protected override void OnContactEnd(Contact contact) => Raise(onCollisionExit, onCollisionExitWithTarget, contact);

    /// <summary>
    /// T is Collider for overlaps and Contact for collisions. An event without subscribers is null,
    /// hence the conditional calls.
    /// </summary>
    private void Raise<T>(Action<T>? plain, Action<Node, T>? withTarget, T report)
    {
        plain?.Invoke(report);
        withTarget?.Invoke(Node, report);
    }
}
