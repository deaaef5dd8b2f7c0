// Windowed tests take a machine-wide lock, so they never share the screen with the other test project's.
[assembly: OneWindowAtATime]
