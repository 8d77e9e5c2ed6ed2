// Every test builds its own world, data folder or server: the cases of a class run side by side.
[assembly: TestFramework("YelkRun.Testing.CasesSideBySideFramework", "YelkRun.Testing")]
