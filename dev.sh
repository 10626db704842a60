#!/usr/bin/env bash
# The developer's tools: check the content, photograph every screen, measure. See ./dev.sh --help.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

need_packages "${window_packages[@]}" "${virtual_screen_packages[@]}"
build_if_stale tools/Aerovant.Dev

screen=()
if [ "${1:-}" != check ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
    screen=(xvfb-run --auto-servernum --server-args "-screen 0 1920x1080x24")
fi
exec "${screen[@]}" dotnet "$(assembly_of Aerovant.Dev)" "$@"
