namespace Pyrelane.Services.Privacy;

/// <summary>Looks up a text term in the current language.</summary>
public interface ITermLookup
{
    string Get(string term);
}
