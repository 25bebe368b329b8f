// The display, child-run, unwritable-file and full-disk helpers lived in these namespaces of the desktop and engine
// tests; code that still imports them (in the bench, or in tests written against the old place) keeps compiling.
// Drop these once nothing says `using` for them without using a type of its own there.
#pragma warning disable IDE0161 // Empty block-scoped namespaces: a file-scoped namespace cannot be empty.
namespace Zorpa.Desktop.Tests.Support
{
}

namespace Zorpa.Engine.Tests
{
}
#pragma warning restore IDE0161
