#!/usr/bin/env bash
# Builds what is stale and starts the game, or with "serve" or "host" one of its servers. See ./run.sh --help.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

case "${1:-}" in
    serve | host | -h | --help) ;;
    *) need_packages "${window_packages[@]}" ;;
esac

build_if_stale src/Aerovant
exec dotnet "$(assembly_of Aerovant)" "$@"
