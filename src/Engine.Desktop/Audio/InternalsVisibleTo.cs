using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("PutAway.Desktop.Tests")]
