using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Pyrelane.Foundation.Tests")]
