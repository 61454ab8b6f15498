using Pyrelane.Art.Icons;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

/// <summary>The icon and fallback item name of each kind of task.</summary>
public interface ITaskConfig
{
    IconName GetTaskIcon(TaskActionVisualizationType item);

    /// <summary>The item name when the room names none, in the current language or, for tracking, in English.</summary>
    string GetTaskItemName(TaskActionVisualizationType type, bool forTracking);

    /// <summary>The key of the item name when the room names none.</summary>
    string GetTaskItemNameKey(TaskActionVisualizationType type);
}

/// <summary>The shipped look of each kind of task; two entries for one kind fail at the first lookup.</summary>
public sealed class TaskConfig(IReadOnlyList<TaskActionVisualizationMapping> mappings) : ITaskConfig
{
    private Dictionary<TaskActionVisualizationType, TaskActionVisualizationMapping>? _byItem;

    public static IReadOnlyList<TaskActionVisualizationMapping> Shipped { get; } =
    [
        new(Icon: IconName.Cash, Item: TaskActionVisualizationType.EarnCash, LocalizationKey: "Tasks.Item.Cash"),
        new(Icon: IconName.Helmet, Item: TaskActionVisualizationType.HireFirefighterCrew, LocalizationKey: "Tasks.Item.FirefighterCrew"),
        new(Icon: IconName.LevelUp, Item: TaskActionVisualizationType.UpgradeAnything, LocalizationKey: "Tasks.Item.Anything"),
        new(Icon: IconName.Flame, Item: TaskActionVisualizationType.ResolveFireEmergency, LocalizationKey: "Tasks.Item.FireEmergency"),
        new(Icon: IconName.Person, Item: TaskActionVisualizationType.HireParamedicCrew, LocalizationKey: "Tasks.Item.ParamedicCrew"),
    ];

    public TaskConfig()
        : this(Shipped)
    {
    }

    public IconName GetTaskIcon(TaskActionVisualizationType item) => Map[item].Icon;

    public string GetTaskItemName(TaskActionVisualizationType type, bool forTracking) =>
        ParamLocalization.GetTranslatedText(GetTaskItemNameKey(type), forTracking);

    public string GetTaskItemNameKey(TaskActionVisualizationType type) => Map[type].LocalizationKey;

    private Dictionary<TaskActionVisualizationType, TaskActionVisualizationMapping> Map =>
        _byItem ??= mappings.ToDictionary(static m => m.Item);
}
