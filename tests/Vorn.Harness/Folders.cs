// Keeps the namespaces known while their folders are still empty.
namespace Vorn.Harness
{
    internal static class Folder;
}
