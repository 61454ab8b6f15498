namespace Pyrelane.Foundation.Logging.Backend;

/// <summary>Switches the keyword colouring of console lines.</summary>
public interface IColorizeLogsProvider
{
    void SetUseColorize(bool useColorize);
}
