#!/usr/bin/env bash
# Runs every test, those in a real window too, and ends with the totals. Arguments go to "dotnet test": ./test.sh --filter Hud
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

need_packages "${window_packages[@]}" "${virtual_screen_packages[@]}"
build Aerovant.slnx

results="$root/artifacts/test-results"
rm -rf "$results"
mkdir -p "$results"

status=0
# A test that outlives the hang limit takes its whole process down with it. A journey on a busy machine that draws in
# software flies and walks at the pace of its slowed clock, and may take a quarter of an hour.
SDL_AUDIO_DRIVER=dummy dotnet test "$root/Aerovant.slnx" -c Release --no-build -nodeReuse:false \
    --logger trx --results-directory "$results" --blame-hang-timeout 30m --blame-hang-dump-type none "$@" || status=$?

total_of() {
    find "$results" -name '*.trx' -exec grep -h '<Counters ' {} + | grep -o " $1=\"[0-9]*\"" | tr -dc '0-9\n' |
        awk '{ sum += $1 } END { print sum + 0 }' || true
}

failed=$(total_of failed)
# A test process that dies reports no failure of its own.
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
    failed=1
fi
echo "$(total_of passed) passed, $failed failed"
exit "$status"
