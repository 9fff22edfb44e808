/*
 * Checks what Instantiate copies, redirects and leaves alone. Linker carries references to objects
 * inside and outside the cloned tree, a private serialized value and a counter that is kept out of
 * the copy. The tests fill it in, clone the object or the component, and compare identities
 * between template and copy. The counter also shows whether Awake ran on the copy.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Engine.Tests.Core;

public sealed class CloneTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    private sealed class Linker : MonoBehaviour
    {
        public GameObject? inside;
        public Linker? sibling;
        public GameObject? outside;
        public List<Transform> items = new();
        [SerializeField] private int _hidden;
        /// <summary>
        /// Left out of cloning, so on a copy it counts that copy's own Awake calls. The template
        /// already stands at 1; carried over, an active copy would show 2.
        /// </summary>
        [NonSerializedField] public int awakeCount;
        public int Hidden { get => _hidden; set => _hidden = value; }
        protected internal override void Awake() => awakeCount++;
    }

    [Fact]
    public void References_inside_the_tree_point_at_the_copies_and_outside_ones_are_kept()
    {
        var outside = new GameObject("Outside");
        var root = new GameObject("Template", typeof(RectTransform));
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(3, 4, 0);
        var rootLinker = root.AddComponent<Linker>();
        var childLinker = child.AddComponent<Linker>();
        rootLinker.inside = child;
        rootLinker.sibling = childLinker;
        rootLinker.outside = outside;
        rootLinker.items.Add(child.transform);
        // Set through the property, since the field behind it is private and takes part in cloning
        // because of its attribute.
        rootLinker.Hidden = 42;

        var copy = EngineObject.Instantiate(root);

        var copyLinker = copy.GetComponent<Linker>()!;
        var copyChild = copy.transform.GetChild(0).gameObject;
        Assert.Equal("Template(Clone)", copy.name);
        Assert.IsType<RectTransform>(copy.transform);
        Assert.Same(copyChild, copyLinker.inside);
        Assert.Same(copyChild.GetComponent<Linker>(), copyLinker.sibling);
        Assert.Same(outside, copyLinker.outside);
        Assert.Same(copyChild.transform, Assert.Single(copyLinker.items));
        // The copy needs a list of its own, or adding an item to it would change the template as
        // well.
        Assert.NotSame(rootLinker.items, copyLinker.items);
        Assert.Equal(42, copyLinker.Hidden);
        Assert.Equal(new Vector3(3, 4, 0), copyChild.transform.localPosition);
        Assert.Equal(1, copyLinker.awakeCount);
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_copy_that_awakes_on_activation()
    {
        var template = new GameObject("Row");
        template.AddComponent<Linker>();
        // The component was added while the object was active, so the template has already run
        // Awake once. The copy must still start from 0 and wait for its own activation.
        template.SetActive(false);
        var parent = new GameObject("List");

        var copy = EngineObject.Instantiate(template, parent.transform);
        Assert.False(copy.activeSelf);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal(0, copy.GetComponent<Linker>()!.awakeCount);

        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Linker>()!.awakeCount);
    }

    [Fact]
    public void Cloning_a_component_returns_the_matching_component_of_the_copy()
    {
        var go = new GameObject("One");
        var linker = go.AddComponent<Linker>();
        // Given a component, Instantiate copies the whole object it sits on and returns the
        // counterpart, which is why the new object gets the (Clone) name.
        var copied = EngineObject.Instantiate(linker);
        Assert.NotSame(linker, copied);
        Assert.Equal("One(Clone)", copied.gameObject.name);
    }
}
