#!/usr/bin/env bash
# The namespaces of the game and of the engine may not use one another in a loop. Reports both
# projects before failing, so one run shows everything left to untie.
cd "$(dirname "$0")/../.."
dotnet build tools/NamespaceCycles -v quiet -nologo >/dev/null || { echo "namespace cycles: build failed" >&2; exit 1; }
status=0
for project in Game Engine; do
    echo "== Hoops.$project"
    dotnet run --project tools/NamespaceCycles --no-build -- "src/Hoops.$project" "Hoops.$project" --max-cycles 0 || status=1
done
exit $status
