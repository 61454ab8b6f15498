using Pyrelane.Art.Figures;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Game.Operations.Views;

/// <summary>
/// Hands out the bodies of one kind of staff, taking the variants in turn (1, 2, ..., N, 1, ...) so that neighbours
/// look different; a body comes back, reset and hidden, when its owner ends. A variant that is not configured is
/// logged and the first configured one stands in.
/// </summary>
public sealed class AlternatingStaffViewPool
{
    private readonly SceneObject _holder;
    private readonly StaffKind _kind;
    private readonly IReadOnlyList<int> _variantIds;
    private readonly IMVPLogger _logger;
    private readonly Dictionary<int, Stack<StaffBodyView>> _free = [];
    private int _currentId;

    /// <exception cref="ArgumentException">No variant is configured.</exception>
    public AlternatingStaffViewPool(SceneObject holder, StaffKind kind, IReadOnlyList<int> variantIds, IMVPLogger logger)
    {
        if (variantIds.Count == 0)
            throw new ArgumentException($"Couldn't find any pool for {kind}", nameof(variantIds));
        _holder = holder;
        _kind = kind;
        _variantIds = [.. variantIds.Distinct()];
        _logger = logger;
    }

    public StaffBodyView Spawn(IDisposer disposer)
    {
        _currentId = (_currentId % _variantIds.Count) + 1;
        var id = _currentId;
        if (!_variantIds.Contains(id))
        {
            _logger.Error($"Couldn't find pool for {_kind} with ID {id}.");
            id = _variantIds[0];
        }

        var body = _free.TryGetValue(id, out var free) && free.TryPop(out var pooled)
            ? pooled
            : new StaffBodyView(StaffBodies.Create(_holder.Tree, _kind, id, _holder), id);
        body.Root.SetActive(true);
        disposer.OnDisposal(() => GiveBack(body));
        return body;
    }

    private void GiveBack(StaffBodyView body)
    {
        if (body.Root.IsDestroyed)
            return;
        body.Reset();
        body.Root.SetParent(_holder, keepWorldPose: false);
        body.Root.SetActive(false);
        if (!_free.TryGetValue(body.VariantId, out var stack))
            _free[body.VariantId] = stack = new Stack<StaffBodyView>();
        stack.Push(body);
    }
}
