namespace Quenfold;

static class Program
{
    static int Main() => 0;
}
