namespace Pyrelane.Services.Privacy;

/// <summary>The system browser: shows a web page.</summary>
public interface IWebBrowser
{
    void Open(Uri address);
}
