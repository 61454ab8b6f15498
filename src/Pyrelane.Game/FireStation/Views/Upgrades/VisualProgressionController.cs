/*
 * Ties a view's scene copy to a level value for as long as the disposer lives. The constructor
 * builds a preview if the thing is still locked, then subscribes to the level; each positive level
 * runs ShowLevel, which destroys the old copy, publishes the new one through the view's
 * VisualProgressionView and then signals the change. Unlocking or disposal removes the preview,
 * and disposal also destroys the current copy.
 */
using System.Reactive.Linq;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.Views.Upgrades;

/// <summary>
/// Keeps exactly one copy of the current level's template under a view, replaces it when the level changes, and
/// while the thing is not bought shows a tinted preview of its first look.
/// </summary>
public class VisualProgressionController
{
    public const string PreviewName = "Preview";
    private readonly IVisuallyProgressiveView _view;
    private readonly VisualProgressionItemConfig _config;
    private readonly IMVPLogger _logger;
    private readonly Subject<System.Reactive.Unit> _changed = new();
    private SceneObject? _preview;

    public VisualProgressionController(
        IVisuallyProgressiveView view, IReadOnlyReactiveProperty<bool> unlocked, IReadOnlyReactiveProperty<int> level,
        bool applyPreviewMaterialOnFirstCopy, VisualProgressionItemConfig config, Material previewMaterial, IMVPLogger logger,
        IDisposer disposer)
    {
        _view = view;
        _config = config;
        _logger = logger;
        _changed.AddTo(disposer);
        if (!unlocked.Value)
        {
            _preview = BuildPreview(applyPreviewMaterialOnFirstCopy, previewMaterial);
            // Take(1) ends the subscription at the first unlock, so a later return to locked does
            // not bring the preview back.
            unlocked.Where(value => value).Take(1).Subscribe(_ => DestroyPreview()).AddTo(disposer);
        }

        // Level 0 has no copy. A copy made while this constructor runs signals before a caller can
        // subscribe, which is why VisualProgressionAreaController refreshes once by hand.
        level.Where(value => value > 0).Subscribe(ShowLevel).AddTo(disposer);
        disposer.OnDisposal(() =>
        {
            DestroyPreview();
            _view.VisualProgressionView.Value.IfPresent(copy => copy.Root.Destroy());
        });
    }

    /// <summary>Fires after every new level copy.</summary>
    public IObservable<System.Reactive.Unit> OnVisuallyProgressiveViewChanged => _changed;

    /// <summary>The preview while one is shown.</summary>
    public IOptional<SceneObject> Preview => _preview is { IsDestroyed: false } preview ? Optional.Of(preview) : Optional.Empty<SceneObject>();

    private void ShowLevel(int level)
    {
        _view.VisualProgressionView.Value.IfPresent(copy =>
        {
            if (!copy.IsDestroyed)
                copy.Root.Destroy();
        });
        var templates = _config.LevelTemplates;
        if (templates.Count == 0)
        {
            _logger.Error($"Trying to get visual update for a level that is not on config. Lvl:{level}, MaxLvlOnConfig:{templates.Count}");
            return;
        }

        // Levels count from 1 and templates from 0, and levels past the end keep the last look:
        // with three templates, level 1 takes index 0 and level 5 takes index 2.
        var template = templates[Math.Clamp(level - 1, 0, templates.Count - 1)];
        // The copy is published before the signal, so handlers that read the view find the new
        // look.
        _view.VisualProgressionView.Value = Optional.Of(MakeCopy(template, _view.VisualProgressionParent));
        _changed.OnNext(System.Reactive.Unit.Default);
    }

    /// <summary>Copies a template under the parent and wraps it; a subclass finds its own parts in the copy.</summary>
    protected virtual VisualProgressionView MakeCopy(SceneObject template, SceneObject parent)
    {
        // The copy keeps the template's name because AreaView finds the matching floor bounds by
        // comparing the two names.
        var copy = template.Clone(parent, template.Name);
        copy.SetActive(true);
        return new VisualProgressionView(copy, VisualProgressionView.MeasureLocal(copy));
    }

    private SceneObject? BuildPreview(bool applyOnFirstCopy, Material previewMaterial)
    {
        if (_config.LevelTemplates.Count == 0)
            return null;
        // One parent holds all the preview clones, so destroying it removes them together.
        var preview = _view.VisualProgressionParent.Tree.CreateObject(PreviewName, _view.VisualProgressionParent);
        foreach (var template in _config.LevelTemplates.Take(1).Concat(_config.ExtraBuildPreviews))
            template.Clone(preview).SetActive(true);
        var first = true;
        foreach (var renderer in preview.GetComponentsInChildren<MeshRenderer>())
        {
            // The exemption covers a single renderer, the first one found: with three renderers
            // and the flag off, only the second and third are tinted. Items with a placeholder
            // pass the flag as false.
            if (first && !applyOnFirstCopy)
            {
                first = false;
                continue;
            }

            first = false;
            // Each material slot gets the same shared instance, and a renderer reporting none
            // still gets one.
            renderer.Materials = [.. Enumerable.Repeat(previewMaterial, Math.Max(1, renderer.MaterialCount))];
        }

        return preview;
    }

    private void DestroyPreview()
    {
        if (_preview is { IsDestroyed: false })
            _preview.Destroy();
        // Clearing the field lets both unlocking and disposal call this, in either order.
        _preview = null;
    }

    /// <summary>Makes the visual progression of items and vehicles.</summary>
    public sealed class Factory(StationViewsConfig viewsConfig, IMVPLogger logger)
    {
        public VisualProgressionController Create(
            IVisuallyProgressiveView view, IReadOnlyReactiveProperty<bool> unlocked, IReadOnlyReactiveProperty<int> level,
            bool applyPreviewMaterialOnFirstCopy, VisualProgressionItemConfig config, IDisposer disposer) =>
            new(view, unlocked, level, applyPreviewMaterialOnFirstCopy, config, viewsConfig.PreviewMaterial, logger, disposer);
    }
}
